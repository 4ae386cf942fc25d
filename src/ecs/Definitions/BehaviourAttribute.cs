namespace KiroEcs;

/// <summary>Marks a Tutorial definition as a step behaviour that authored tutorial content puts on a step entity.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BehaviourAttribute : Attribute
{
}
