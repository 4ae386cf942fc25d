using Verdance.Engine;
using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// A goal with a counter. Setting the counter stores it, tells the views, and completes the goal once it reaches the final
/// value; values beyond it are kept. A goal built with its final value already reached is complete from the start.
/// </summary>
public abstract class ProgressGoal : GoalObject, IProgressibleGoal
{
    private int currentValue;

    protected ProgressGoal(string text, Sprite? image, int finalValue, bool hasPostfix, int initialValue = 0)
    {
        Text = text;
        Image = image;
        FinalValue = finalValue;
        HasPostfix = hasPostfix;
        CurrentValue = initialValue;
    }

    public string Text { get; }

    public Sprite? Image { get; }

    public int FinalValue { get; }

    public bool HasPostfix { get; }

    public Action? ValueChanged { get; set; }

    public int CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            ValueChanged?.Invoke();
            if (currentValue >= FinalValue && !IsCompleted.Value)
                IsCompleted.Value = true;
        }
    }
}
