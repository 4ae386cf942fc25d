/*
 * Gathers the interface's colour sets, one per subject, into a single asset that CoreUISettings
 * carries as ColorSets.
 */
using Kiro;

namespace Verdance.Model.Settings;

/// <summary>The palettes of the core interface.</summary>
public sealed class ColorSetsContainer : SettingsAsset
{
    /// <summary>
    /// Null until assigned despite its non-nullable type, as are the sets below, so assign before
    /// reading.
    /// </summary>
    public ColorSet UI { get; set; } = null!;

    public ColorSet EcoStates { get; set; } = null!;

    public ColorSet EcoDirections { get; set; } = null!;

    public ColorSet Social { get; set; } = null!;

    public ColorSet CardRarity { get; set; } = null!;

    public ColorSet Disasters { get; set; } = null!;
}
