using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// A text face in its four weights, as a language's texts are drawn. The game's own face covers Latin and Cyrillic; a language
/// that needs other letters names a font of its own.
/// </summary>
public sealed class Font
{
    private readonly Func<FontWeight, SKTypeface> faces;

    public Font(string name, Func<FontWeight, SKTypeface> faces)
    {
        Name = name;
        this.faces = faces;
    }

    /// <summary>The game's text face.</summary>
    public static Font Default { get; } = new("Inter", FontLibrary.Text);

    public string Name { get; }

    public SKTypeface Face(FontWeight weight) => faces(weight);

    public override string ToString() => Name;
}
