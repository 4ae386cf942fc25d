/*
 * Checks the on-screen frame meter in a headless host that is stepped by hand. The first test
 * steps 120 frames so the smoothed reading settles before it is compared. The second starts from
 * zero and uses coarse frames to follow single smoothing steps.
 */
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Interface;

public class FPSMeterTests
{
    /// <summary>
    /// Heights are cut to whole pixels: 720 / 50 = 14.4 gives 14. At scale 2 the strip stays 21
    /// pixels, so the font size is 10.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1f, 14)]
    [InlineData(1080, 1f, 21)]
    [InlineData(1080, 2f, 21)]
    public void The_meter_draws_a_strip_a_fiftieth_of_the_screen_high_with_the_smoothed_frame_time(int height, float scale, int pixels)
    {
        using var host = new HeadlessHost(width: 1920, height: height, scale: scale);
        var meter = host.Run(() => new GameObject("Meter").AddComponent<FPSMeter>());
        host.Step(120);

        var label = meter.Label!;
        var strip = label.RectTransform.WorldRect;
        Assert.Equal(pixels, strip.Height, 3);
        Assert.Equal(1920, strip.Width, 3);
        Assert.Equal(height, strip.YMax, 3);
        Assert.Equal(0, strip.XMin, 3);
        Assert.Equal(pixels, label.FontSize * scale, 3);
        Assert.Equal(new Color(1, 0, 0, 1), label.Color);
        Assert.Equal("16.7 ms (60 fps)", label.Text);
    }

    [Fact]
    public void The_frame_time_moves_a_tenth_of_the_way_each_frame_in_real_time()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var meter = host.Run(() => new GameObject("Meter").AddComponent<FPSMeter>());
        host.Runtime.Time.TimeScale = 0;
        // Time scale 0 does not stop the reading: 0 + 0.1 / 10 = 0.01, then 0.01 + (0.1 - 0.01) /
        // 10 = 0.019.
        host.Step();
        Assert.Equal(0.01f, meter.deltaTime, 5);
        host.Step();
        Assert.Equal(0.019f, meter.deltaTime, 5);
        Assert.Equal("19.0 ms (53 fps)", meter.Label!.Text);
    }
}
