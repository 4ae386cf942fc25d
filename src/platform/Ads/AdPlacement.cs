/*
 * Holds the advert placements as text constants that equal their own identifiers, and collects
 * them into one list.
 */
using System.Reflection;

namespace Verdance.Platform.Ads;

/// <summary>Where in the game an advert would be shown; each value is its own name.</summary>
public static class AdPlacement
{
    public const string None = "None";
    public const string EcoProjectsWindowLeaving = "EcoProjectsWindowLeaving";
    public const string WinSessionLeaving = "WinSessionLeaving";
    public const string ExtraPointsAtStart = "ExtraPointsAtStart";
    public const string EcoLootbox = "EcoLootbox";
    public const string RetensionInterstitialShow = "RetensionInterstitialShow";
    public const string AutoCollection = "AutoCollection";
    public const string Disaster = "Disaster";
    public const string GetFreeInitiativePacks = "GetFreeInitiativePacks";

    /// <summary>
    /// Filled once by reflection when the type initialises, so a new constant joins by itself;
    /// "None" is in it too. A public static field that is not a string would fail the cast.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [.. typeof(AdPlacement).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!)];
}
