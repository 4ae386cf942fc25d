namespace Verdance.Model.Units;

/// <summary>What a unit node is doing; a unit takes the state most of its nodes hold. Shown as "UI.UnitStates.{name}".</summary>
public enum UnitState
{
    /// <summary>The node has a target and a navigation destination: it walks to the incident node it will work on.</summary>
    WalkToIncident = 0,
    /// <summary>The node has a target but no navigation destination yet.</summary>
    SolvingIncident = 1,
    /// <summary>None of the other states; every new unit and node starts here.</summary>
    Idle = 2,
    /// <summary>The node's unit has a destination and is preparing.</summary>
    WalkToControll = 3,
    /// <summary>The node's unit has a destination, is movable and is not preparing.</summary>
    MoveWithControll = 4,
}
