namespace Verdance.Toolkit;

/// <summary>Where saves live, and how a file is replaced so that a failed write never costs the old save.</summary>
public static class SaveFolder
{
    /// <summary>The game's data folder under the user's local application data (the XDG data home on Linux).</summary>
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Verdance");

    /// <summary>The root folder and the file name joined, with the extension appended.</summary>
    public static string FullPath(string root, string fileName, string extension) =>
        Path.Join(root, fileName + extension);

    /// <summary>
    /// Writes the whole content beside the old file, flushes it to the disk and only then renames it over the old one, so a
    /// crash or a full disk leaves either the old save or the new one, never half of one. The folder is made when missing.
    /// </summary>
    public static void WriteReplacing(string path, ReadOnlySpan<byte> content)
    {
        RefuseRelative(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Throws for a relative path: a data folder with no home to stand in would put the file wherever the game was started.
    /// </summary>
    public static void RefuseRelative(string path)
    {
        if (!Path.IsPathRooted(path))
            throw new IOException($"{path} is not a full path; nothing is written there.");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is written over by the next save and read by nothing.
        }
    }
}
