/*
 * Starts loading the content on a worker task, opens the host on the calling thread, then joins
 * the two in GameEntry.Start inside the runtime's scope and hands over to host.Run, whose result
 * is the exit code. Without a usable display or native library it returns 2.
 */
using Verdance.App;
using Verdance.App.Content;

namespace Verdance.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartProfile.Begin();

        // The content loads while the window opens; neither needs the other. The map goes on building behind the menu.
        var content = Task.Run(() => GameContent.LoadBeforeMap());
        DesktopHost host;
        try
        {
            host = new DesktopHost();
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine($"Verdance needs a display with OpenGL 3.3: {exception.Message}");
            return 2;
        }
        catch (DllNotFoundException exception)
        {
            Console.Error.WriteLine($"Verdance needs a display with OpenGL 3.3: {exception.Message}");
            return 2;
        }

        using (host)
        {
            using (host.Runtime.Enter())
            {
                if (host.Platform.DataFolderProblem is { } problem)
                    Engine.Log.Error(problem);
                // GetResult waits for the load and rethrows its own exception, not an
                // AggregateException.
                GameEntry.Start(host.Runtime, content.GetAwaiter().GetResult());
            }

            return host.Run();
        }
    }
}
