namespace KiroEcs;

/// <summary>Base of every component class. Field setters report the number of the field that changed through the hook.</summary>
public class ComponentEcs
{
    public Action<ushort>? _InternalOnValueChange;
}
