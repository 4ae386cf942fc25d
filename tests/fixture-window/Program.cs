using System.Numerics;
using Verdance.Desktop.Tests.Fixture;
using Verdance.Engine;

namespace Verdance.Desktop.Fixture;

/// <summary>
/// Runs the fixture scene in a real window and tells a script what happens on standard output: where to click once the first
/// frames are up ("ready button=x,y collider=x,y", in window points from the top-left), each click that
/// reached something, each new window size, each pause and resume, and "quit" once the quit listeners run.
/// </summary>
public static class Program
{
    private const int FramesBeforeReady = 3;

    public static int Main()
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(title: "Verdance fixture");
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine($"Verdance needs a display with OpenGL 3.3: {exception.Message}");
            return 2;
        }

        using (host)
        {
            var runtime = host.Runtime;
            var scene = FixtureScene.Build(runtime, Console.WriteLine);
            runtime.Screen.Resized += () => Console.WriteLine($"resized {runtime.Screen.Width}x{runtime.Screen.Height}");
            runtime.Paused += paused => Console.WriteLine(paused ? "paused" : "resumed");
            runtime.Quitting += () => Console.WriteLine("quit");
            runtime.AddFrameHook(FramePhase.EndOfFrame, () =>
            {
                if (runtime.Time.FrameCount != FramesBeforeReady)
                    return;
                Console.WriteLine($"ready button={Point(host, scene.ButtonPoint)} collider={Point(host, scene.ColliderPoint)}");
            });
            return host.Run();
        }
    }

    private static string Point(DesktopHost host, Vector2 pixel)
    {
        var point = host.PixelToWindowPoint(pixel);
        return $"{(int)MathF.Round(point.X)},{(int)MathF.Round(point.Y)}";
    }
}
