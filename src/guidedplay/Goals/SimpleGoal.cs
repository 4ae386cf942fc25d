using Verdance.Engine;
using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Goals;

/// <summary>A goal without a counter: its system completes it when the thing is done.</summary>
public abstract class SimpleGoal(string text, Sprite? image) : GoalObject, ISimplicableGoal
{
    public string Text { get; } = text;

    public Sprite? Image { get; } = image;
}
