namespace Verdance.Model.Incidents;

/// <summary>The hazard an incident's nodes are for the units that work on them.</summary>
public enum InfectionType
{
    /// <summary>The incident harms no unit.</summary>
    None = 0,
    /// <summary>Unit nodes working on the incident's active nodes become infected.</summary>
    Radiation = 1,
}
