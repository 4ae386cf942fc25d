using Verdance.Engine.Content;
using Verdance.Engine.Synthesis;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine;

/// <summary>
/// Clips as content writes them: a path to a wave file beside the content file (<c>sounds/chime.wav</c>). The recipes the
/// wave files are rendered from sit in content too; they are read, so the content check points at a recipe's mistakes, but
/// not rendered (<c>tools sounds</c> does that).
/// </summary>
internal static class AudioClipReader
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterReader(Read);
        loader.RegisterReader(ReadRecipe);
    }

    private static SoundRecipe? ReadRecipe(ReaderContext context, YamlNode node)
    {
        try
        {
            return SoundRecipeReader.Read(node, Path.GetFileNameWithoutExtension(context.File));
        }
        catch (RecipeMistake mistake)
        {
            context.Error(mistake.Node, mistake.Message);
            return null;
        }
    }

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
