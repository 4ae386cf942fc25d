using Verdance.Engine;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Solve an incident.</summary>
public sealed class DestroyIncidentGoal(string text, Sprite? image) : SimpleGoal(text, image);
