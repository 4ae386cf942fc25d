/*
 * Checks the lookups and equality rules of the settings types on objects built in memory, without
 * a host or files. The lookup tests fill a settings object with a few nodes, ask for a key that is
 * there, then for one that is not. Where two nodes share a key the first in list order must win,
 * and a miss gives null, or false with an empty string. Scenarios compare by name, influences by
 * points and element.
 */
using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Model.Tests.Settings;

public class LookupsTests
{
    private static DifficultySettings Levels(params Difficulties[] difficulties) =>
        new() { Levels = [.. difficulties.Select(d => new DifficultyLevelData { Difficulty = d })] };

    [Fact]
    public void Difficulty_rank_sums_the_levels_and_a_missing_level_is_none()
    {
        var settings = Levels(Difficulties.Easy, Difficulties.Medium, Difficulties.Hard);

        // The rank is a sum, not a count: Hard alone gives 3, so Easy and Medium supply the other
        // 3 of the 6.
        Assert.Equal(6, settings.GetRank());
        Assert.Equal(3, DifficultySettings.GetRank(Difficulties.Hard));
        Assert.Equal(3, settings.GetCount());
        Assert.Null(settings.GetByID(Difficulties.Impossible));
        Assert.Same(settings.Levels[1], settings.GetByID(Difficulties.Medium));
    }

    [Fact]
    public void Partner_page_is_the_first_of_the_language_else_none()
    {
        var partner = new PartnerSettings
        {
            UrlNodes = [new() { Language = "German", URL = "de-1" }, new() { Language = "German", URL = "de-2" }],
        };

        Assert.True(partner.TryGetLocalizedUrl("German", out var url));
        Assert.Equal("de-1", url);
        // url still holds "de-1" here, so the next check shows that a miss replaces it with an
        // empty string.
        Assert.False(partner.TryGetLocalizedUrl("French", out url));
        Assert.Equal("", url);
    }

    [Fact]
    public void Scenarios_with_the_same_name_are_equal()
    {
        var a = new ScenarioSettings { Name = "Amazon" };
        var b = new ScenarioSettings { Name = "Amazon" };

        Assert.Equal(a, b);
        // Equal objects must share a hash code, or a dictionary or set keyed by scenario would
        // miss them.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new ScenarioSettings { Name = "amazon" });
    }

    [Fact]
    public void Project_page_and_card_drops_are_found_by_their_key()
    {
        // Both nodes have the same direction, so only a lookup that stops at the first match
        // returns Nodes[0].
        var pages = new EcoProjectPages { Nodes = [new() { Direction = EcoProjectPageDirections.Water }, new() { Direction = EcoProjectPageDirections.Water }] };
        var drops = new AnimalCardsDropSettings { ChanceNodes = [new() { Difficulty = Difficulties.Easy }] };

        Assert.Same(pages.Nodes[0], pages.Get(EcoProjectPageDirections.Water));
        Assert.Null(pages.Get(EcoProjectPageDirections.Social));
        Assert.Same(drops.ChanceNodes[0], drops[Difficulties.Easy]);
        Assert.Null(drops[Difficulties.Hard]);
    }

    [Fact]
    public void Influences_are_equal_with_equal_points_on_the_same_element_and_never_with_nan()
    {
        var forest = new EcoElementSettings();
        var influence = new EcoInfluence { Points = 2f, Element = forest };

        Assert.True(influence == new EcoInfluence { Points = 2f, Element = forest });
        // Two elements created separately count as different even with the same default content.
        Assert.True(influence != new EcoInfluence { Points = 2f, Element = new EcoElementSettings() });
        Assert.True(new EcoInfluence { Points = 0f } == new EcoInfluence { Points = -0f });
        // NaN differs from itself under the float == operator, whereas float.Equals calls two NaNs
        // equal, so the comparison must follow the operator.
        Assert.False(new EcoInfluence { Points = float.NaN, Element = forest } == new EcoInfluence { Points = float.NaN, Element = forest });
    }
}
