namespace Verdance.Model.Settings;

/// <summary>The eco point scale and the thresholds of the world's stabilisation.</summary>
public sealed class EcoStateSettings : SettingsAsset
{
    /// <summary>The eco point scale.</summary>
    public PointsData Points { get; set; }

    /// <summary>World eco points at or above which stabilisation may start (after the minimum years) while fewer than two problems are unresolved.</summary>
    public float LowerThreshold { get; set; }

    /// <summary>The same threshold while two or more eco problems are unresolved, in eco points.</summary>
    public float UpperThreashold { get; set; }

    /// <summary>Stability gained per tick while the world stabilises.</summary>
    public float StabilizationSpeed { get; set; }

    /// <summary>Stability at which the session is won.</summary>
    public float MaxStabity { get; set; }

    /// <summary>Problem intensity (0 to 1) the interface shows as full.</summary>
    public float MaxEcoProblemResultIntensity { get; set; }

    /// <summary>A problem whose intensity (0 to 1) is at or below this counts as resolved.</summary>
    public float ResolvedProglemIntensity { get; set; }

    /// <summary>Eco points as a whole percentage of the scale, truncated toward zero.</summary>
    public int PointsToPercent(float points) => (int)(points / Points.Max * 100f);

    /// <summary>Eco points as a share of the scale.</summary>
    public float PointsToCompleteness(float points) => points / Points.Max;

    /// <summary>The eco point scale, in eco points.</summary>
    public struct PointsData
    {
        /// <summary>Top of the scale; the upper end of every element's point range.</summary>
        public int Max { get; set; }

        /// <summary>Not read by the rules.</summary>
        public int Bad { get; set; }

        /// <summary>An element's lower bound is drawn in [Critical / 2, Critical).</summary>
        public int Critical { get; set; }

        /// <summary>A base eco state's points are drawn in [Good, Max).</summary>
        public int Good { get; set; }

        /// <summary>Start points of an element; set from the difficulty level.</summary>
        public int Start { get; set; }

        /// <summary>Start points are drawn in [Start - Randomization, Start + Randomization).</summary>
        public int Randomization { get; set; }
    }
}
