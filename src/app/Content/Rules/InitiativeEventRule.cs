using System.Numerics;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// An initiative event threatens something (its first damage decides its relevance), stands where no other event of the world
/// stands, and keeps "/" out of its issue text, which the window splits there.
/// </summary>
public sealed class InitiativeEventRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var world in check.All<WorldSettings>())
        {
            var taken = new Dictionary<Vector2, RegionSettings>();
            foreach (var region in world.Regions.Where(r => r is not null))
                foreach (var initiative in region.InitiativeEvents.Where(e => e is not null))
                {
                    if (initiative.Damages.Count == 0)
                        check.Error(initiative, nameof(initiative.Title), $"Initiative event '{initiative.Title}' has no damage");
                    if (initiative.IssueText.Contains('/', StringComparison.Ordinal))
                        check.Error(initiative, nameof(initiative.IssueText), "IssueText cannot hold \"/\": the event window splits its text there");
                    if (taken.TryGetValue(initiative.Position, out var other))
                        check.Error(initiative, nameof(initiative.Position),
                            $"Another initiative event of the world (in '{other.RegionName}') already stands at {initiative.Position}");
                    else
                        taken[initiative.Position] = region;
                }
        }
    }
}
