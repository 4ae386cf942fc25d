using Verdance.Engine;

namespace Vantor.SocialPlatforms;

/// <summary>Marks the games-services object that lives across scenes; the facade itself does the work.</summary>
public sealed class SocialPlatformInitializer : Behaviour;
