using Verdance.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine;

/// <summary>
/// Clips as content writes them: a path to a wave file beside the content file (<c>sounds/chime.wav</c>).
/// </summary>
internal static class AudioClipReader
{
    public static void Register(ContentLoader loader) => loader.RegisterReader(Read);

    private static AudioClip? Read(ReaderContext context, YamlNode node)
    {
        if (context.Scalar(node) is not { } relative)
            return null;
        if (!relative.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            context.Error(node, $"'{relative}' is not a sound: a clip is a .wav file");
            return null;
        }

        var path = context.ResolvePath(relative);
        if (!File.Exists(path))
        {
            context.Error(node, $"No file '{relative}' (looked for {path})");
            return null;
        }

        try
        {
            return WaveFile.Read(path);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException)
        {
            context.Error(node, $"Cannot read '{relative}': {exception.Message}");
            return null;
        }
    }
}
