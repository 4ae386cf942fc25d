/*
 * Checks values that settings classes work out from their authored fields: percentages, tick
 * counts, text keys, pictures, flags and map positions. The tests fill in only the fields a
 * calculation needs and call it directly, so they also show what comes out when the rest is left
 * unset.
 */
using System.Drawing;
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.Model.Tests.Settings;

public class DerivedValuesTests
{
    /// <summary>
    /// The percent is a whole number and the share keeps its fraction. With Max at 100, -0.5 points
    /// read as 0 percent, so the value is not rounded down to -1, while the share stays negative at
    /// -0.005.
    /// </summary>
    [Theory]
    [InlineData(33.3f, 33, 0.333f)]
    [InlineData(50f, 50, 0.5f)]
    [InlineData(-0.5f, 0, -0.005f)]
    public void Eco_points_read_as_percent_and_share_of_the_scale(float points, int percent, float share)
    {
        var settings = new EcoStateSettings { Points = new EcoStateSettings.PointsData { Max = 100 } };

        Assert.Equal(percent, settings.PointsToPercent(points));
        Assert.Equal(share, settings.PointsToCompleteness(points), 5);
    }

    /// <summary>
    /// 30 minutes are 1800 seconds, and at 2 seconds a tick that makes 900 ticks. The fast scale
    /// comes from the production value 3 and not from the debug value 9.
    /// </summary>
    [Fact]
    public void Session_length_in_ticks_comes_from_minutes_and_tick_length()
    {
        var time = new TimeSettings { estimatedSessionLength = 30, TickDuration = 2f, timeScaleFastProduction = 3f, timeScaleFastDebug = 9f };

        Assert.Equal(900, time.EstimatedSessionLength);
        Assert.Equal(3f, time.TimeScaleFast);
    }

    /// <summary>
    /// With two levels the valid ranks are 0 and 1: -1 becomes 0 and 99 becomes 1, so an outlying
    /// rank gets the nearest level and does not throw.
    /// </summary>
    [Theory]
    [InlineData(-1, "first")]
    [InlineData(1, "second")]
    [InlineData(99, "second")]
    public void Incident_level_is_clamped_to_the_levels_there_are(int rank, string title)
    {
        var incident = new EcoIncidentSettings { Levels = [new() { Title = "first" }, new() { Title = "second" }] };

        Assert.Equal(title, incident.GetLelelData(rank).Title);
    }

    [Fact]
    public void Incident_without_sounds_has_none() => Assert.Null(new EcoIncidentSettings().AudioClip);

    /// <summary>
    /// The status enters the key as its number, so FullPrepare ends in 2 and None in 3. The boolean
    /// says whether the disaster struck: true picks Bad, false picks Good.
    /// </summary>
    [Fact]
    public void Disaster_text_keys_are_built_from_its_name_and_the_status_number()
    {
        var flood = new NaturalDisasterSettings { Name = "Flood" };

        Assert.Equal("Catastrophe.Flood.Notification.Title", flood.Title);
        Assert.Equal("Catastrophe.Flood.Notification.Body", flood.NotificationBody);
        Assert.Equal("Catastrophe.Flood.Notification.Action.0", flood.GetActionText(PreparationStatus.Ignored));
        Assert.Equal("Catastrophe.Flood.Result.Good.2", flood.GetResultText(PreparationStatus.FullPrepare, false));
        Assert.Equal("Catastrophe.Flood.Result.Bad.3", flood.GetResultText(PreparationStatus.None, true));
    }

    /// <summary>
    /// None stands for no choice yet and gives empty strings for both, not an error.
    /// </summary>
    [Theory]
    [InlineData(PreparationStatus.Ignored, "Catastrophe.Common.Ignore", "Error")]
    [InlineData(PreparationStatus.PartialPrepare, "Catastrophe.Common.Prepare", "Warning")]
    [InlineData(PreparationStatus.FullPrepare, "Catastrophe.Common.Act", "Success")]
    [InlineData(PreparationStatus.None, "", "")]
    public void Preparation_hint_and_colour_follow_the_choice(PreparationStatus status, string hint, string tag)
    {
        Assert.Equal(hint, NaturalDisasterGenerationSettings.GetPreparationStatusString(status));
        Assert.Equal(tag, NaturalDisasterGenerationSettings.GetPreparationStatusColorTag(status));
    }

    /// <summary>
    /// Being struck decides first and outweighs even a full preparation. Otherwise the status
    /// matters: None gives the normal picture, and any choice, Ignored included, gives the good
    /// one.
    /// </summary>
    [Fact]
    public void Disaster_result_picture_is_bad_when_it_struck_and_good_after_any_choice()
    {
        static Sprite Art(string name) => Sprite.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>", name);

        var flood = new NaturalDisasterSettings { ArtBad = Art("bad"), ArtNormal = Art("normal"), ArtGood = Art("good") };

        Assert.Same(flood.ArtBad, flood.GetResultSprite(PreparationStatus.FullPrepare, true));
        Assert.Same(flood.ArtGood, flood.GetResultSprite(PreparationStatus.Ignored, false));
        Assert.Same(flood.ArtNormal, flood.GetResultSprite(PreparationStatus.None, false));
    }

    /// <summary>
    /// An authored title is returned unchanged as a text key; only an empty one falls back to the
    /// asset name.
    /// </summary>
    [Theory]
    [InlineData("", "Forest Guard")]
    [InlineData("Projects.Forest.Title", "Projects.Forest.Title")]
    public void Project_without_title_is_known_by_its_asset_name(string title, string expected) =>
        Assert.Equal(expected, new EcoProjectSettings { AssetName = "Forest Guard", title = title }.Title);

    /// <summary>
    /// ChildrenNotNull looks at the list and not at its content, so a list with a single null entry
    /// already counts. Influences and their durability are true on settings with nothing filled in.
    /// </summary>
    [Fact]
    public void Project_flags_derive_from_what_is_set()
    {
        var plain = new EcoProjectSettings();
        var full = new EcoProjectSettings
        {
            CoreAbility = new SolveAllIncidentsAbility(),
            Problem = new EcoProblem { Settings = new EcoProblemSettings() },
            mechanicDescription = "Projects.Forest.Mechanic",
            Children = [null],
        };

        Assert.Equal((false, false, false, false), (plain.HasCoreAbility, plain.HasProblemSolution, plain.HasMechanicDescription, plain.ChildrenNotNull));
        Assert.Equal((true, true, true, true), (full.HasCoreAbility, full.HasProblemSolution, full.HasMechanicDescription, full.ChildrenNotNull));
        Assert.True(plain.HasInfluences && plain.IsInfluenceDurable);
    }

    /// <summary>
    /// A is found at speed 2 although World is listed before it, so preference and not list order
    /// decides. B is not listed and falls back to World's speed of 1.
    /// </summary>
    [Theory]
    [InlineData("A", 2f)]
    [InlineData("B", 1f)]
    public void Custom_pending_speed_prefers_the_headquarter_then_the_world(string region, float speed)
    {
        var settings = new RegionSettings
        {
            CustomPendingNodes =
            [
                new() { RegionSettings = new WorldSettings { RegionName = "World" }, Speed = 1f },
                new() { RegionSettings = new RegionSettings { RegionName = "A" }, Speed = 2f },
            ],
        };

        Assert.Equal(speed, settings.GetPendingSettings(region, "World")!.Speed);
    }

    [Fact]
    public void Pending_speed_is_none_when_neither_region_is_listed() =>
        Assert.Null(new RegionSettings().GetPendingSettings("A", "World"));

    /// <summary>
    /// A caller cannot tell this fallback from a real position at (0, 0).
    /// </summary>
    [Fact]
    public void Random_position_without_rectangles_is_the_origin() =>
        Assert.Equal(Vector2.Zero, new RegionSettings().GetRandomPosition(AreaTypes.Land));

    [Fact]
    public void Random_position_lies_in_a_rectangle_of_the_area()
    {
        // Random positions are drawn inside the host, unlike the case without rectangles, which
        // returns without one.
        using var host = new HeadlessHost();
        var settings = new RegionSettings();
        settings.Areas.Water = [new RectangleF(10, 20, 2, 4)];

        var positions = host.Run(() => Enumerable.Range(0, 50).Select(_ => settings.GetRandomPosition(AreaTypes.Water)).ToList());

        // The rectangle starts at (10, 20) and measures 2 by 4, so X runs to 12 and Y to 24, edges
        // included. Fifty draws make a stray result likely to show, and the message prints the
        // point.
        Assert.All(positions, p => Assert.True(p.X >= 10 && p.X <= 12 && p.Y >= 20 && p.Y <= 24, p.ToString()));
    }

    /// <summary>
    /// All joins the two lists with land first, so an index into it counts through the land areas
    /// before the water ones.
    /// </summary>
    [Fact]
    public void Areas_list_land_then_water()
    {
        var land = new RectangleF(0, 0, 1, 1);
        var water = new RectangleF(2, 2, 3, 3);
        var areas = new RegionSettings.RegionAreas { Land = [land], Water = [water] };

        Assert.Equal([land, water], areas.All);
        Assert.Equal([water], areas.GetAreasByType(AreaTypes.Water));
        Assert.Equal([land], areas.GetAreasByType(AreaTypes.Land));
    }
}
