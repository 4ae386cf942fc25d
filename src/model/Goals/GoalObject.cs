using R3;

namespace Verdance.Model.Goals;

/// <summary>Base of every tutorial goal. Completion only ever goes from false to true. Compared by identity.</summary>
public abstract class GoalObject
{
    public ReactiveProperty<bool> IsCompleted { get; } = new(false);
}
