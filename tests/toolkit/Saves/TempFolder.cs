/*
 * Names a unique folder under the system temp path without creating it, and on disposal deletes it
 * with its contents if it exists.
 */
namespace Verdance.Toolkit.Tests.Saves;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "verdance-tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
