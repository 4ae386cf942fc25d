using Verdance.Engine;

namespace Verdance.Simulation.Tests.Events;

internal static class Headless
{
    /// <summary>Runs the body with an engine runtime current, as the rules' weighted draws and ranges need one.</summary>
    public static void Run(Action body)
    {
        using var host = new HeadlessHost();
        host.Run(body);
    }
}
