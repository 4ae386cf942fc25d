using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// A label: rich text wrapped to its rectangle, aligned in it, and optionally shrunk until it fits. The layout is made again
/// only when the text, its style or the rectangle's size change; drawing reuses it. After each layout
/// <see cref="IsOverflowing"/> tells whether the text spills out of its rectangle and <see cref="HasMissingGlyphs"/> whether
/// the face lacks a character, which the screenshot check reports.
/// </summary>
public sealed class TextBlock : Graphic, ILayoutElement
{
    [ThreadStatic]
    private static SKFont[]? measureFonts;

    [ThreadStatic]
    private static Dictionary<Font, SKFont[]>? otherMeasureFonts;

    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly List<TextRun> runs = new();
    private readonly List<Atom> atoms = new();
    private readonly List<Line> lines = new();
    private readonly List<Piece> pieces = new();
    private string text = "";
    private Font face = Font.Default;
    private string plain = "";
    private float fontSize = 16f;
    private FontWeight weight = FontWeight.Regular;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true;
    private bool richText = true;
    private bool autoSize;
    private float minSize = 13f;
    private float maxSize;
    private float lineSpacing = 1.2f;
    private int version;
    private int parsedVersion = -1;
    private int laidOutVersion = -1;
    private Vector2 laidOutSize;
    private int preferredWidthVersion = -1;
    private float preferredWidth;
    private int preferredHeightVersion = -1;
    private float preferredHeightWidth;
    private float preferredHeight;
    private float outerLead;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The face the text is drawn in; a language whose letters the game's face lacks names its own.</summary>
    public Font Font
    {
        get => face;
        set => Set(ref face, value ?? Font.Default);
    }

    /// <summary>In canvas units; with <see cref="AutoSize"/> the largest size tried unless <see cref="MaxSize"/> is set.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public FontWeight Weight
    {
        get => weight;
        set => Set(ref weight, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Reads colour, size and bold tags; off shows them as typed.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>Shrinks the text, down to <see cref="MinSize"/>, until it fits its rectangle.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => Set(ref autoSize, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    /// <summary>The largest size auto-sizing uses; 0 uses <see cref="FontSize"/>.</summary>
    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    /// <summary>Line height as a multiple of the face's own (ascent plus descent).</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return plain;
        }
    }

    /// <summary>The size the last layout used, after shrinking to fit.</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The last layout did not fit its rectangle: too tall, or (unwrapped, or with a word too long) too wide.</summary>
    public bool IsOverflowing { get; private set; }

    /// <summary>The text holds a character the face cannot draw.</summary>
    public bool HasMissingGlyphs { get; private set; }

    /// <summary>The width and height the last layout took.</summary>
    public Vector2 TextSize { get; private set; }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            if (preferredWidthVersion != version)
            {
                Parse();
                preferredWidth = MathF.Ceiling(Compose(StartSize, float.PositiveInfinity).X);
                preferredWidthVersion = version;
            }

            return preferredWidth;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight
    {
        get
        {
            var width = wrap && IsAttached ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (preferredHeightVersion != version || preferredHeightWidth != width)
            {
                Parse();
                preferredHeight = MathF.Ceiling(Compose(StartSize, width <= 0 ? float.PositiveInfinity : width).Y);
                preferredHeightVersion = version;
                preferredHeightWidth = width;
            }

            return preferredHeight;
        }
    }

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    private float StartSize => autoSize && maxSize > 0 ? maxSize : fontSize;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Lays the text out for the rectangle's present size now, so its flags are up to date.</summary>
    public void Refresh()
    {
        if (IsAttached)
            EnsureLayout(RectTransform.Rect.Size);
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        EnsureLayout(size);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            paint.Color = ToSkia((piece.Color ?? Color) * Tint, alpha);
            if (paint.Color.Alpha == 0)
                continue;
            canvas.DrawText(piece.Blob, piece.X, piece.Y, paint);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearPieces();
        paint.Dispose();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
        SetLayoutDirty();
    }

    private void Parse()
    {
        if (parsedVersion == version)
            return;
        parsedVersion = version;
        if (richText)
        {
            plain = UI.RichText.Parse(text, runs, fontSize);
        }
        else
        {
            plain = text;
            runs.Clear();
            if (text.Length > 0)
                runs.Add(new TextRun(0, text.Length, null, 0, false));
        }
    }

    private void EnsureLayout(Vector2 size)
    {
        if (laidOutVersion == version && laidOutSize == size)
            return;
        laidOutVersion = version;
        laidOutSize = size;
        Parse();
        var maxWidth = wrap ? size.X : float.PositiveInfinity;
        var chosen = StartSize;
        var measured = Compose(chosen, maxWidth);
        if (autoSize && !Fits(measured, size))
        {
            // Bisect for the largest size that fits; the smallest allowed size is used (and reported) when none does.
            var low = MathF.Min(minSize, chosen);
            var high = chosen;
            for (var i = 0; i < 8 && high - low > 0.25f; i++)
            {
                var mid = (low + high) / 2f;
                if (Fits(Compose(mid, maxWidth), size))
                    low = mid;
                else
                    high = mid;
            }

            chosen = MathF.Floor(low * 4f) / 4f;
            measured = Compose(chosen, maxWidth);
        }

        ResolvedFontSize = chosen;
        TextSize = measured;
        IsOverflowing = plain.Length > 0 && !Fits(measured, size);
        Emit(chosen, size, measured);
    }

    /// <summary>The leading above the first line and below the last may hang outside the rectangle; the letters may not.</summary>
    private bool Fits(Vector2 measured, Vector2 size) =>
        measured.Y - outerLead <= size.Y + 0.5f && measured.X <= size.X + 0.5f;

    private SKFont SkiaFont(FontWeight weight, float size)
    {
        var fonts = ReferenceEquals(face, Font.Default) ? measureFonts ??= new SKFont[4] : MeasureFontsOf(face);
        var font = fonts[(int)weight] ??= new SKFont(face.Face(weight), size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };
        font.Size = size;
        return font;
    }

    private static SKFont[] MeasureFontsOf(Font font)
    {
        var all = otherMeasureFonts ??= [];
        if (!all.TryGetValue(font, out var fonts))
            all[font] = fonts = new SKFont[4];
        return fonts;
    }

    private static bool LacksGlyph(SKFont font, ReadOnlySpan<char> text)
    {
        var count = font.CountGlyphs(text);
        Span<ushort> glyphs = count <= 256 ? stackalloc ushort[count] : new ushort[count];
        font.GetGlyphs(text, glyphs);
        foreach (var glyph in glyphs)
        {
            if (glyph == 0)
                return true;
        }

        return false;
    }

    private FontWeight WeightOf(in TextRun run) => run.Bold ? FontWeight.Bold : weight;

    private float SizeOf(in TextRun run, float size) => run.Size > 0 ? run.Size * size / fontSize : size;

    /// <summary>Breaks the text into lines at this size; returns the size the text takes.</summary>
    private Vector2 Compose(float size, float maxWidth)
    {
        atoms.Clear();
        lines.Clear();
        var missing = false;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var font = SkiaFont(WeightOf(run), SizeOf(run, size));
            var end = run.Start + run.Length;
            var i = run.Start;
            while (i < end)
            {
                var c = plain[i];
                var kind = c == '\n' ? AtomKind.Break : c is ' ' or '\t' ? AtomKind.Space : AtomKind.Word;
                var j = i + 1;
                if (kind != AtomKind.Break)
                {
                    while (j < end && plain[j] != '\n' && (plain[j] is ' ' or '\t') == (kind == AtomKind.Space))
                        j++;
                }

                var span = plain.AsSpan(i, j - i);
                var width = kind == AtomKind.Break ? 0 : font.MeasureText(span);
                if (kind == AtomKind.Word && !missing)
                    missing = LacksGlyph(font, span);
                atoms.Add(new Atom(r, i, j - i, width, kind, 0));
                i = j;
            }
        }

        HasMissingGlyphs = missing;
        var lineStart = 0;
        var x = 0f;
        var contentWidth = 0f;
        var hasContent = false;
        var a = 0;
        while (a < atoms.Count)
        {
            var atom = atoms[a];
            if (atom.Kind == AtomKind.Break)
            {
                EndLine(lineStart, a, contentWidth, size);
                lineStart = a + 1;
                x = contentWidth = 0;
                hasContent = false;
                a++;
                continue;
            }

            if (atom.Kind == AtomKind.Space)
            {
                atoms[a] = atom with { X = x };
                x += atom.Width;
                a++;
                continue;
            }

            var b = a;
            var wordWidth = 0f;
            while (b < atoms.Count && atoms[b].Kind == AtomKind.Word)
                wordWidth += atoms[b++].Width;
            if (hasContent && x + wordWidth > maxWidth + 0.01f)
            {
                EndLine(lineStart, a, contentWidth, size);
                lineStart = a;
                x = contentWidth = 0;
            }

            for (var k = a; k < b; k++)
            {
                atoms[k] = atoms[k] with { X = x };
                x += atoms[k].Width;
            }

            contentWidth = x;
            hasContent = true;
            a = b;
        }

        EndLine(lineStart, atoms.Count, contentWidth, size);
        outerLead = lines.Count > 0 ? lines[0].Lead + lines[^1].Lead : 0;
        var total = Vector2.Zero;
        foreach (var line in lines)
        {
            total.X = MathF.Max(total.X, line.Width);
            total.Y += line.Height;
        }

        return total;
    }

    private void EndLine(int first, int end, float width, float size)
    {
        var ascent = 0f;
        var descent = 0f;
        for (var k = first; k < end; k++)
        {
            var run = runs[atoms[k].Run];
            var metrics = SkiaFont(WeightOf(run), SizeOf(run, size)).Metrics;
            ascent = MathF.Max(ascent, -metrics.Ascent);
            descent = MathF.Max(descent, metrics.Descent);
        }

        if (ascent == 0 && descent == 0)
        {
            var metrics = SkiaFont(weight, size).Metrics;
            ascent = -metrics.Ascent;
            descent = metrics.Descent;
        }

        lines.Add(new Line(first, end, width, ascent, (ascent + descent) * lineSpacing, (ascent + descent) * (lineSpacing - 1f) / 2f));
    }

    private void Emit(float size, Vector2 box, Vector2 measured)
    {
        ClearPieces();
        var y = (box.Y - measured.Y) * alignment.FromTop();
        foreach (var line in lines)
        {
            var baseline = y + line.Lead + line.Ascent;
            var dx = (box.X - line.Width) * alignment.Horizontal();
            var k = line.First;
            while (k < line.End)
            {
                var run = atoms[k].Run;
                var start = atoms[k].Start;
                var x = atoms[k].X;
                var last = k;
                while (last + 1 < line.End && atoms[last + 1].Run == run)
                    last++;

                // Spaces at the end of a piece draw nothing; they are left out of the blob.
                var trimmed = last;
                while (trimmed >= k && atoms[trimmed].Kind != AtomKind.Word)
                    trimmed--;
                if (trimmed >= k)
                {
                    var length = atoms[trimmed].Start + atoms[trimmed].Length - start;
                    var runInfo = runs[run];
                    var blob = SKTextBlob.Create(plain.AsSpan(start, length), SkiaFont(WeightOf(runInfo), SizeOf(runInfo, size)), default);
                    if (blob is not null)
                        pieces.Add(new Piece(blob, dx + x, baseline, runInfo.Color));
                }

                k = last + 1;
            }

            y += line.Height;
        }
    }

    private void ClearPieces()
    {
        foreach (var piece in pieces)
            piece.Blob.Dispose();
        pieces.Clear();
    }

    private enum AtomKind : byte
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Atom(int Run, int Start, int Length, float Width, AtomKind Kind, float X);

    private readonly record struct Line(int First, int End, float Width, float Ascent, float Height, float Lead);

    private readonly record struct Piece(SKTextBlob Blob, float X, float Y, Color? Color);
}
