using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>How heavy a run of text is drawn; the game's text face comes in these four.</summary>
public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>
/// The game's two faces, read once per process from the files beside the engine: the text face (Latin and Cyrillic, four
/// weights) and the icon face with its map of icon names to code points. Typefaces are immutable and shared by every runtime.
/// </summary>
public static partial class FontLibrary
{
    /// <summary>The folder the build copies the font files to.</summary>
    public static readonly string FontFolder = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts");

    private static readonly Lazy<SKTypeface[]> TextFaces = new(LoadTextFaces);
    private static readonly Lazy<SKTypeface> IconFace = new(() => LoadTypeface(System.IO.Path.Combine(FontFolder, "fa-solid-900.ttf")));
    private static readonly Lazy<Dictionary<string, int>> IconMap = new(LoadIconMap);

    public static SKTypeface Text(FontWeight weight) => TextFaces.Value[(int)weight];

    public static SKTypeface Icons => IconFace.Value;

    /// <summary>The code point of an icon by its short name ("leaf", "gear"), or -1 when there is none.</summary>
    public static int IconCodePoint(string name) => IconMap.Value.TryGetValue(name, out var code) ? code : -1;

    public static IReadOnlyCollection<string> IconNames => IconMap.Value.Keys;

    private static SKTypeface[] LoadTextFaces()
    {
        var files = ReadPackedResources(System.IO.Path.Combine(FontFolder, "Inter.resources"));
        SKTypeface Face(string name)
        {
            if (!files.TryGetValue("/Assets/Inter-" + name + ".ttf", out var bytes))
                throw new InvalidDataException($"The text font has no {name} face.");
            return SKTypeface.FromData(SKData.CreateCopy(bytes)) ?? throw new InvalidDataException($"The {name} text face does not load.");
        }

        return [Face("Regular"), Face("Medium"), Face("SemiBold"), Face("Bold")];
    }

    private static SKTypeface LoadTypeface(string path) =>
        SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Not a font: {path}");

    /// <summary>
    /// The text font ships as a library whose one manifest resource packs several files: an index (its length, a version, a
    /// count, then per file a length-prefixed path, an offset and a size) followed by the files, offsets counting from the
    /// end of the index. Read from the file's metadata only; none of its code is loaded.
    /// </summary>
    internal static Dictionary<string, byte[]> ReadPackedResources(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory ?? throw new InvalidDataException("No resources in " + assemblyPath);
        var section = pe.GetSectionData(directory.RelativeVirtualAddress);
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (metadata.GetString(resource.Name) != "!AvaloniaResources")
                continue;
            var blob = section.GetReader((int)resource.Offset, section.Length - (int)resource.Offset);
            var length = blob.ReadInt32();
            var bytes = blob.ReadBytes(length);
            return Unpack(bytes);
        }

        throw new InvalidDataException("No packed resources in " + assemblyPath);
    }

    private static Dictionary<string, byte[]> Unpack(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var indexLength = reader.ReadInt32();
        var dataStart = 4 + indexLength;
        reader.ReadInt32();
        var count = reader.ReadInt32();
        var files = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (offset < 0 || size < 0 || dataStart + (long)offset + size > bytes.Length)
                throw new InvalidDataException($"Packed file \"{path}\" lies outside its resource.");
            files[path] = bytes.AsSpan(dataStart + offset, size).ToArray();
        }

        return files;
    }

    private static Dictionary<string, int> LoadIconMap()
    {
        var css = File.ReadAllText(System.IO.Path.Combine(FontFolder, "font-awesome.min.css"));
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match rule in IconRule().Matches(css))
        {
            var code = Convert.ToInt32(rule.Groups["code"].Value, 16);
            foreach (Capture name in rule.Groups["name"].Captures)
                map.TryAdd(name.Value, code);
        }

        return map;
    }

    [GeneratedRegex(@"(?:\.fa-(?<name>[a-z0-9-]+):(?::)?before,?)+\{content:""\\(?<code>[0-9a-f]+)""\}")]
    private static partial Regex IconRule();
}
