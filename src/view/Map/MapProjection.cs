using System.Numerics;

namespace Verdance.View.Map;

/// <summary>
/// Longitude and latitude to map coordinates. Nearly equirectangular, with the high latitudes stretched a little (a blend
/// towards Miller's cylinder) and the whole map a little taller than wide, so the northern lands read as they do on a
/// classroom map. The map's seam runs through the Bering Strait, so Chukotka stays with the rest of Asia and the Pacific
/// islands on both sides of the date line stay together.
/// </summary>
public static class MapProjection
{
    /// <summary>Map units per degree of longitude.</summary>
    public const float UnitsPerDegree = 0.5f;

    /// <summary>Longitude of the map's left and right edge, in degrees east.</summary>
    public const double SeamLongitude = -169.0;

    /// <summary>Longitude at map x = 0.</summary>
    public const double CentreLongitude = SeamLongitude + 180.0;

    /// <summary>Land south of this latitude (Antarctica and the far southern islands) is left off the map.</summary>
    public const double SouthernLimit = -60.0;

    private const double PoleStretch = 0.3;
    private const double VerticalStretch = 1.1;

    /// <summary>The longitude brought into the map's frame, [seam, seam + 360).</summary>
    public static double Wrap(double longitude)
    {
        var shifted = (longitude - SeamLongitude) % 360.0;
        if (shifted < 0)
            shifted += 360.0;
        return SeamLongitude + shifted;
    }

    /// <summary>Map x of a longitude already in the map's frame (see <see cref="Wrap"/>).</summary>
    public static double X(double longitudeInFrame) => (longitudeInFrame - CentreLongitude) * UnitsPerDegree;

    public static double Y(double latitude)
    {
        var phi = Math.Clamp(latitude, -89.0, 89.0) * Math.PI / 180.0;
        var miller = 1.25 * Math.Log(Math.Tan(Math.PI / 4.0 + 0.4 * phi)) * 180.0 / Math.PI;
        return ((1.0 - PoleStretch) * latitude + PoleStretch * miller) * VerticalStretch * UnitsPerDegree;
    }

    /// <summary>The map position of a place given in degrees east and north.</summary>
    public static Vector2 Project(double longitude, double latitude) => new((float)X(Wrap(longitude)), (float)Y(latitude));
}
