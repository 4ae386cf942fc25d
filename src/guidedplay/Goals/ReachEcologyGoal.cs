using Verdance.Engine;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Bring the world's ecology to full.</summary>
public sealed class ReachEcologyGoal(string text, Sprite? image) : SimpleGoal(text, image);
