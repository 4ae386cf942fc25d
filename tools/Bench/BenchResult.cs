using System.Globalization;

namespace Verdance.Tools.Bench;

/// <summary>The bench's figures, printed as its last line.</summary>
internal sealed record BenchResult(
    double FloorMs, double FrameMs, double FrameP99Ms, double UpdateMs, double AllocBytesPerFrame, double StartMs, double LoadMs,
    double PeakMb, long MinimizedDraws)
{
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"floorMs\":{FloorMs:0.00},\"frameMs\":{FrameMs:0.00},\"frameP99Ms\":{FrameP99Ms:0.00},\"updateMs\":{UpdateMs:0.000}," +
        $"\"allocBytesPerFrame\":{AllocBytesPerFrame:0},\"startMs\":{StartMs:0},\"loadMs\":{LoadMs:0},\"peakMb\":{PeakMb:0}," +
        $"\"minimizedDraws\":{MinimizedDraws}}}");
}
