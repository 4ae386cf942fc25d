namespace KiroEcs;

/// <summary>The branch of nature an incident, a unit or an eco state belongs to. Saves store the number.</summary>
public enum EcoDirections
{
    Earth = 0,
    /// <summary>The direction of water areas: its incidents and units live on the water surface.</summary>
    Water = 1,
    Animals = 2,
}
