namespace KiroEcs;

/// <summary>
/// The page of the projects window a project is listed on. The member names are shown as text ("Direction.{name}")
/// and a page becomes an eco direction by name, so <see cref="Social"/> has no eco direction.
/// </summary>
public enum EcoProjectPageDirections
{
    Earth = 0,
    Water = 1,
    Animals = 2,
    Social = 3,
}
