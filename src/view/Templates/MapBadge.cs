using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Templates;

/// <summary>
/// A round icon badge that faces the camera: a dark disc, a ring that fills with progress in its colour, and the icon. Map
/// markers (incidents, events, the headquarter) are built from it so they read at every zoom. A badge floats over the map
/// and is drawn over it whole, so no prop or hill beside its place cuts into it.
/// </summary>
public static class MapBadge
{
    public static readonly Color Panel = Color.Hex("#0E2530");

    /// <summary>The parts of a badge, for the view behaviour beside it.</summary>
    public sealed record Parts(GameObject Root, FillRing Disc, FillRing Ring, TextMesh Icon);

    public static Parts Build(string name, string icon, Color color, float size, float fill = 1f)
    {
        var root = new GameObject(name);
        var disc = Part(root, "Disc").AddComponent<FillRing>();
        disc.Billboard = true;
        disc.Size = new Vector2(size);
        disc.InnerRadius = 0f;
        disc.Color = new Color(Panel.R, Panel.G, Panel.B, 0.94f);
        disc.BackColor = new Color(0, 0, 0, 0);
        disc.SortingOrder = 0;
        disc.SharedMaterial = RingMaterial;

        var ring = Part(root, "Ring").AddComponent<FillRing>();
        ring.Billboard = true;
        ring.Size = new Vector2(size);
        ring.InnerRadius = 0.8f;
        ring.Color = color;
        ring.BackColor = new Color(1f, 1f, 1f, 0.16f);
        ring.FillAmount = fill;
        ring.SortingOrder = 1;
        ring.SharedMaterial = RingMaterial;

        var glyph = Part(root, "Icon").AddComponent<TextMesh>();
        glyph.Billboard = true;
        glyph.Typeface = Engine.UI.FontLibrary.Icons;
        var code = Engine.UI.FontLibrary.IconCodePoint(icon);
        glyph.Text = code > 0 ? char.ConvertFromUtf32(code) : "?";
        glyph.FontSize = 48;
        glyph.PixelsPerUnit = 48f / (size * 0.42f);
        glyph.Color = color;
        glyph.SortingOrder = 2;
        glyph.SharedMaterial = IconMaterial;
        return new Parts(root, disc, ring, glyph);
    }

    private static Material RingMaterial => rings ??= new Material("FillRing") { Name = "Map badge", ZTest = false };

    private static Material IconMaterial => icons ??= new Material("Text") { Name = "Map badge icon", ZTest = false };

    [ThreadStatic] private static Material? rings;
    [ThreadStatic] private static Material? icons;

    private static GameObject Part(GameObject root, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, false);
        return part;
    }
}
