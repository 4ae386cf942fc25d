namespace Verdance.Model.Goals;

/// <summary>A goal without a counter: it is either done or not.</summary>
public interface ISimplicableGoal : IGoal
{
}
