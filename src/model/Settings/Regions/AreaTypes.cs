namespace Verdance.Model.Settings;

/// <summary>The navigation area of a map position: the water surface serves water, the land surface the rest.</summary>
public enum AreaTypes
{
    Land = 0,
    Water = 1,
    All = 2,
}
