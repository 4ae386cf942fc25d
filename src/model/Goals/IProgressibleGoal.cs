namespace Verdance.Model.Goals;

/// <summary>A goal with a counter, shown as a fraction or, with a postfix, as a percentage.</summary>
public interface IProgressibleGoal : IGoal
{
    int FinalValue { get; }

    int CurrentValue { get; }

    /// <summary>Called after every change of the current value; views append their own handler.</summary>
    Action? ValueChanged { get; set; }

    /// <summary>True when the counter is shown as a percentage.</summary>
    bool HasPostfix { get; }
}
