/*
 * Strips the dots from a version and parses the rest as an int; null, empty, non-numeric or too
 * large input gives 0.
 */
using System.Globalization;

namespace Verdance.UI.Services;

/// <summary>A version as one comparable number: "1.2.3" is 123.</summary>
public static class AppVersionHelper
{
    public static int VersionToCode(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return 0;
        return int.TryParse(version.Replace(".", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
    }
}
