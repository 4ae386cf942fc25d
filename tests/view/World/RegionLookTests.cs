/*
 * Checks the colours that RegionLook.Health returns for health between 0 and 1, with no host or
 * session. One test follows the hue from ruined to whole, and the others require a minimum colour
 * distance between health levels. Hue and Distance turn the colours into the numbers compared.
 */
using Verdance.Engine;
using Verdance.View.World;

namespace Verdance.View.Tests.World;

public sealed class RegionLookTests
{
    [Fact]
    public void From_ruined_to_whole_the_land_only_ever_turns_towards_green()
    {
        var previous = Hue(RegionLook.Health(0f));
        for (var points = 1; points <= 100; points++)
        {
            // Each step is compared with the one before it, with a thousandth of a degree allowed
            // for rounding.
            var hue = Hue(RegionLook.Health(points / 100f));
            Assert.True(hue >= previous - 1e-3f, $"at {points} the hue falls back from {previous:F1} to {hue:F1}");
            previous = hue;
        }

        Assert.InRange(Hue(RegionLook.Health(0f)), 15f, 45f);
        Assert.InRange(Hue(RegionLook.Health(1f)), 100f, 150f);
    }

    // Sessions spend their time between a half and three quarters: regions ten points apart there read as different lands,
    // and so do a whole one against a fair one and a failing one against a half.
    [Theory]
    [InlineData(50, 60)]
    [InlineData(60, 70)]
    [InlineData(70, 85)]
    [InlineData(35, 50)]
    public void Health_levels_a_player_must_tell_apart_look_apart(int lower, int higher) =>
        Assert.True(Distance(lower, higher) >= 0.12f, $"{lower} and {higher} are only {Distance(lower, higher):F3} apart");

    [Fact]
    public void Between_a_half_and_seventy_every_five_points_show()
    {
        for (var points = 50; points < 70; points += 5)
            Assert.True(Distance(points, points + 5) >= 0.06f, $"{points} and {points + 5} are only {Distance(points, points + 5):F3} apart");
    }

    /// <summary>
    /// Takes points from 0 to 100 and returns the straight-line distance in RGB, ignoring alpha.
    /// Black against white would give about 1.73.
    /// </summary>
    private static float Distance(int a, int b)
    {
        var x = RegionLook.Health(a / 100f);
        var y = RegionLook.Health(b / 100f);
        return MathF.Sqrt((x.R - y.R) * (x.R - y.R) + (x.G - y.G) * (x.G - y.G) + (x.B - y.B) * (x.B - y.B));
    }

    private static float Hue(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var chroma = max - min;
        if (chroma <= 0f)
            return 0f;
        // The result is in degrees: (1, 0.5, 0) gives 0.5 and so 30. Reds leaning to blue come out
        // negative, as C# remainders keep their sign, and adding 360 wraps -30 to 330.
        var hue = max == c.R ? (c.G - c.B) / chroma % 6f : max == c.G ? (c.B - c.R) / chroma + 2f : (c.R - c.G) / chroma + 4f;
        return (hue * 60f + 360f) % 360f;
    }
}
