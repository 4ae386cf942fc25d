namespace KiroEcs;

/// <summary>Base of every game system.</summary>
public abstract class SystemEcs : ISystem
{
}
