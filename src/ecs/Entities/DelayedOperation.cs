using System.Runtime.InteropServices;

namespace KiroEcs;

public enum DelayedOperationType : byte
{
    Add = 0,
    Remove = 1,
    ValueChange = 2,
}

/// <summary>A queued change that groups and collectors follow at the next flush. Add and Remove carry 0 in the last two fields.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct DelayedOperation(DelayedOperationType Type, int EntityID, int ComponentFieldID, int ComponentIndex);
