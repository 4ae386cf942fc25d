using System.Globalization;

namespace Verdance.Tools.Bench;

/// <summary>
/// The bench's figures, printed as its last line. Beside the asked ones: frames drawn while minimised (none is right, -1
/// when the window could not be minimised) and the process's CPU time a quiet frame over all its threads, which software GL
/// spends mostly in its own, and which holds steady when the machine is shared.
/// </summary>
internal sealed record BenchResult(
    double FloorMs, double FrameMs, double FrameP99Ms, double UpdateMs, double AllocBytesPerFrame, double StartMs, double LoadMs,
    double PeakMb, long MinimizedDraws, double FrameCpuMs)
{
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"floorMs\":{FloorMs:0.00},\"frameMs\":{FrameMs:0.00},\"frameP99Ms\":{FrameP99Ms:0.00},\"updateMs\":{UpdateMs:0.000}," +
        $"\"allocBytesPerFrame\":{AllocBytesPerFrame:0},\"startMs\":{StartMs:0},\"loadMs\":{LoadMs:0},\"peakMb\":{PeakMb:0}," +
        $"\"minimizedDraws\":{MinimizedDraws},\"frameCpuMs\":{FrameCpuMs:0.0}}}");
}
