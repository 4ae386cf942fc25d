/*
 * Runs ContentLoader over art and sound files on disk and checks the sprites and clips it builds,
 * and the errors it collects. xUnit makes a new instance for each case, so the constructor fills a
 * fresh temp folder and Dispose deletes it. Tests pass YAML to Load, which saves it as art.yaml in
 * that folder so that relative paths such as art/hill.svg resolve there. The sound files come from
 * Wave, which builds the bytes by hand so that each decoded sample has a known value.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Verdance.Engine.Content;

namespace Verdance.Engine.Tests.Assets;

/// <summary>
/// Target of the !ArtSettings tag once Load has registered it; YAML keys are matched to these field
/// names. A field the YAML leaves out stays null, and Icons stays an empty list.
/// </summary>
public sealed class ArtSettings
{
    public Sprite? Picture;
    public Sprite? Photo;
    public Sprite? Badge;
    public Sprite? Frame;
    public List<Sprite> Icons = [];
    public AudioClip? Chime;
    public AudioClip? Hum;
}

/// <summary>Sprites and clips written in content files, read by every loader without setup.</summary>
public sealed class AssetReaderTests : IDisposable
{
    /// <summary>
    /// Width and height differ, so swapping them would fail the size check.
    /// </summary>
    private const string Hill = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20"/></svg>""";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("verdance-assets-");

    public AssetReaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root.FullName, "art"));
        File.WriteAllText(Path.Combine(root.FullName, "art", "hill.svg"), Hill);
        // Cut off inside the opening tag: the file exists but cannot be parsed, which separates
        // 'Cannot read' from 'No file'.
        File.WriteAllText(Path.Combine(root.FullName, "art", "broken.svg"), "<svg");
        using (var bitmap = new SKBitmap(6, 3))
        using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(root.FullName, "art", "photo.png"), png.ToArray());
        Directory.CreateDirectory(Path.Combine(root.FullName, "sounds"));
        // Four 16-bit samples over two channels make two frames. Divided by 32768, 0x4000 (16384)
        // gives 0.5, 0xC000 as a short (-16384) gives -0.5, and 0x7FFF stays just under 1.
        File.WriteAllBytes(Path.Combine(root.FullName, "sounds", "chime.wav"), Wave(1, 2, 16, 22050, [0x4000, unchecked((short)0xC000), 0x7FFF, 0]));
        // Full scale in 24 bits is 0x800000, so 0x400000 gives 0.5 and -0x800000 gives exactly -1;
        // the second also needs the sign to be taken from the third byte.
        File.WriteAllBytes(Path.Combine(root.FullName, "sounds", "hum.wav"), Wave(1, 1, 24, 8000, [0x400000, -0x800000]));
        File.WriteAllBytes(Path.Combine(root.FullName, "sounds", "odd.wav"), Wave(2, 1, 16, 8000, [0]));
    }

    public void Dispose() => root.Delete(recursive: true);

    private ContentSet Load(string text)
    {
        var loader = new ContentLoader();
        loader.RegisterType<ArtSettings>();
        File.WriteAllText(Path.Combine(root.FullName, "art.yaml"), text);
        loader.LoadFile(Path.Combine(root.FullName, "art.yaml"));
        return loader.Finish();
    }

    [Fact]
    public void Sprites_come_from_svg_and_bitmap_files_and_icon_names_and_clips_from_wave_files()
    {
        var content = Load("""
            Hill: !Sprite art/hill.svg
            Card: !ArtSettings
              Picture: !ref Hill
              Photo: art/photo.png
              Badge: !icon leaf
              Frame: { File: art/hill.svg, Border: [4, 3, 2, 1] }
              Icons: [!icon gear, { Icon: seedling }]
              Chime: sounds/chime.wav
              Hum: sounds/hum.wav
            """);

        Assert.Empty(content.Errors);
        var card = content.Get<ArtSettings>("Card");
        // The reference must give the very object loaded as Hill, not a second sprite read from
        // the same file.
        Assert.Same(content.Get<Sprite>("Hill"), card.Picture);
        Assert.Equal((40f, 20f), (card.Picture!.Width, card.Picture.Height));
        Assert.Equal((6f, 3f), (card.Photo!.Width, card.Photo.Height));
        Assert.Same(Sprite.Icon("leaf"), card.Badge);
        Assert.Equal(new SpriteBorder(4, 3, 2, 1), card.Frame!.Border);
        Assert.Equal([Sprite.Icon("gear"), Sprite.Icon("seedling")], card.Icons);

        var chime = card.Chime!;
        Assert.Equal((2, 22050, 2), (chime.Channels, chime.Rate, chime.Frames));
        Assert.Equal([0.5f, -0.5f, 32767 / 32768f, 0f], chime.Data.ToArray());
        var hum = card.Hum!;
        Assert.Equal((1, 8000), (hum.Channels, hum.Rate));
        Assert.Equal([0.5f, -1f], hum.Data.ToArray());
    }

    /// <summary>
    /// hill.txt is not created by the constructor, yet the expected reason is its kind, so the
    /// extension has to be judged before a missing file is reported. hill.svg does exist, so as a
    /// Chime it fails for its kind alone.
    /// </summary>
    [Theory]
    [InlineData("Frame: !icon no-such-icon", "No icon named 'no-such-icon'")]
    [InlineData("Picture: art/missing.svg", "No file 'art/missing.svg'")]
    [InlineData("Picture: art/broken.svg", "Cannot read 'art/broken.svg'")]
    [InlineData("Picture: art/hill.txt", "is not art")]
    [InlineData("Frame: { File: art/hill.svg, Icon: leaf }", "either a File or an Icon")]
    [InlineData("Frame: { Border: [1, 1, 1, 1] }", "needs a File or an Icon")]
    [InlineData("Frame: { File: art/hill.svg, Border: [1, -1, 1, 1] }", "zero or more")]
    [InlineData("Frame: { Picture: art/hill.svg }", "Unknown field 'Picture' in Sprite")]
    [InlineData("Chime: sounds/missing.wav", "No file 'sounds/missing.wav'")]
    [InlineData("Chime: sounds/odd.wav", "Wave format 2")]
    [InlineData("Chime: art/hill.svg", "is not a sound")]
    public void A_bad_sprite_or_clip_is_reported_at_its_line_and_loading_goes_on(string line, string reason)
    {
        var content = Load($"Card: !ArtSettings\n  Badge: !icon leaf\n  {line}\n");

        var error = Assert.Single(content.Errors);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.EndsWith("art.yaml", error.Location.File, StringComparison.Ordinal);
        Assert.Equal(3, error.Location.Line);
        Assert.Same(Sprite.Icon("leaf"), content.Get<ArtSettings>("Card").Badge);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "Not a wave file")]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 4, 0, 0, 0, 0x57, 0x41, 0x56, 0x45 }, "no format")]
    public void Files_that_are_not_wave_files_say_so(byte[] data, string reason)
    {
        // Calls the reader directly, since through the loader a bad wave file shows up as an entry
        // in Errors and not as an exception.
        var error = Assert.Throws<InvalidDataException>(() => WaveFile.Read(data, "x"));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>A wave file of whole-number samples, each written in <paramref name="bits"/> bits.</summary>
    private static byte[] Wave(ushort format, ushort channels, ushort bits, int rate, int[] samples)
    {
        var width = bits / 8;
        var data = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            // Low byte first, as wave data needs: 0x4000 in 16 bits becomes 00 40. The cast drops
            // the higher bits, so -0x800000 in 24 bits becomes 00 00 80.
            for (var b = 0; b < width; b++)
                data[i * width + b] = (byte)(samples[i] >> (8 * b));
        }

        var file = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the tag and the size field itself. chime.wav has 44 header
        // bytes and 8 of samples, 52 in all, so 44 is written.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        // Bytes per second, then bytes per frame below: for chime.wav 22050 * 2 * 2 = 88200 and 2
        // * 2 = 4.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), rate * channels * width);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(32), (ushort)(channels * width));
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(34), bits);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data.Length);
        data.CopyTo(file.AsSpan(44));
        return file;
    }
}
