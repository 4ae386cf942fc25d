/*
 * Checks that project speeds stay above zero. Each pending settings asset is tested for its speed
 * at zero loyalty, for its two base speeds and against the custom speeds of the regions. The
 * speeds are compared with that asset's own Randomization.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Projects make progress in a region without loyalty, and no random offset can stop or reverse a speed.</summary>
public sealed class PendingSpeedRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var pending in check.All<ProjectPendingSettings>())
        {
            // A missing curve passes; only a curve that gives 0 or less at loyalty 0 is reported.
            if (pending.PendingSpeedByLoyalty is { } curve && curve.At(0) <= 0)
                check.Error(pending, nameof(ProjectPendingSettings.PendingSpeedByLoyalty),
                    "PendingSpeedByLoyalty is 0 or less at 0 loyalty; nothing would ever be built in a new region");
            // Equality fails too: speed 2 with Randomization 2 could drop to 0, while speed 5
            // keeps at least 3.
            if (pending.InternalPendingSpeed <= pending.Randomization)
                check.Error(pending, nameof(ProjectPendingSettings.InternalPendingSpeed),
                    $"InternalPendingSpeed ({pending.InternalPendingSpeed}) must exceed Randomization ({pending.Randomization})");
            if (pending.ExternalPendingSpeed <= pending.Randomization)
                check.Error(pending, nameof(ProjectPendingSettings.ExternalPendingSpeed),
                    $"ExternalPendingSpeed ({pending.ExternalPendingSpeed}) must exceed Randomization ({pending.Randomization})");
            // Custom speeds are tested once per pending asset: with Randomization 1 in one and 3
            // in another, a speed of 2 is reported for the second only.
            foreach (var region in check.All<RegionSettings>())
                foreach (var node in region.CustomPendingNodes.Where(n => n is not null && n.Speed <= pending.Randomization))
                    check.Error(node, nameof(RegionSettings.PendingSpeedSettings.Speed),
                        $"A custom speed of {node.Speed} in '{region.RegionName}' does not exceed Randomization ({pending.Randomization})");
        }
    }
}
