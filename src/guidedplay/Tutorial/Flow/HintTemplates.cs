using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.View;
using Verdance.View.Templates;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>
/// The looks of the tutorial's hints: one short sentence on a panel, over the interface or beside an element, and a marker
/// with a sentence standing in the world. Hints never take clicks: the player clicks what they point at. A hint draws above
/// the tint and the highlighted element, so it stays readable while the rest of the screen is dimmed.
/// </summary>
public static class HintTemplates
{
    private const int SortingOrder = 101;

    public static GameObject Screen(Transform parent, string key, HintPlacement placement)
    {
        var anchor = placement switch
        {
            HintPlacement.Top => Anchor.Top,
            HintPlacement.Center => Anchor.Center,
            _ => Anchor.Bottom,
        };
        var root = new Box
        {
            Name = "TutorialHint",
            Anchor = Anchor.Fill,
            Children = { Panel(key, 20, 560).With(p => { p.Anchor = anchor; p.Margin = new Insets(0, 0, 96, 150); }) },
        }.Build(parent).GameObject;
        Canvas.AddNested(root, SortingOrder);
        Quiet(root);
        return root;
    }

    /// <summary>
    /// A sentence beside an element: above it in the lower half of the screen, below it in the upper half, and shifted
    /// sideways as far as it takes to stay on the screen, so it covers neither the element nor the bars at the edges.
    /// </summary>
    public static GameObject Element(Transform parent, string key)
    {
        var (above, shift) = Beside(parent, ElementHintWidth);
        var root = Panel(key, 16, ElementHintWidth).With(p =>
        {
            p.Name = "TutorialElementHint";
            p.Anchor = above ? Anchor.Top : Anchor.Bottom;
            p.Pivot = above ? (0.5f, 0f) : (0.5f, 1f);
            p.Offset = (shift, above ? ElementHintGap : -ElementHintGap);
        }).Build(parent).GameObject;
        // The element may lay out its children in a row or column; the hint stands apart from that.
        (root.GetComponent<LayoutElement>() ?? root.AddComponent<LayoutElement>()).IgnoreLayout = true;
        ((RectTransform)root.Transform).MarkLayoutDirty();
        Canvas.AddNested(root, SortingOrder);
        Quiet(root);
        return root;
    }

    /// <summary>
    /// A marker at a map point (x, y): a pointing badge over the world point (x, height, y) with its sentence above it, both
    /// facing the camera, so the player sees where to act: a pointing hand for a tap, a magnifier for a zoom.
    /// </summary>
    public static GameObject World(Transform? parent, string key, Vector2 position, bool asksToZoom = false)
    {
        var marker = new GameObject("TutorialWorldHint " + key);
        if (parent is not null)
            marker.Transform.SetParent(parent, false);
        marker.Transform.Position = new Vector3(position.X, 0.35f, position.Y);
        marker.AddComponent<WorldHintMarker>().AsksToZoom = asksToZoom;
        var badge = MapBadge.Build("Pointer", asksToZoom ? "magnifying-glass" : "hand-point-down", Theme.Green, WorldBadgeSize);
        badge.Root.Transform.SetParent(marker.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0f, WorldBadgeHeight, 0f);
        var label = new GameObject("Sentence");
        label.Transform.SetParent(marker.Transform, false);
        // The sentence lies on the ground on the near side, under what it points at, so neither hides the other.
        label.Transform.LocalPosition = new Vector3(0f, 0.2f, -WorldLabelGap);
        var sentence = LocalizationManager.Localize(key);
        // A dark edge of copies around the letters keeps them readable over bright land and the white outline of a region.
        foreach (var (x, z) in OutlineOffsets)
        {
            var edge = new GameObject("Edge");
            edge.Transform.SetParent(label.Transform, false);
            edge.Transform.LocalPosition = new Vector3(x * WorldLabelOutline, 0f, z * WorldLabelOutline);
            Sentence(edge, sentence, MapBadge.Panel, 11);
        }

        Sentence(label, sentence, Theme.Text, 12);
        return marker;
    }

    private static readonly (float X, float Z)[] OutlineOffsets = [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    // The sentence stands up facing the camera from a point just above the ground; the land would cut off its lower half.
    // One material a game, as each game in the process runs on its own thread.
    [ThreadStatic] private static Material? sentenceMaterial;

    private static Material SentenceMaterial => sentenceMaterial ??= new Material("Text") { Name = "Tutorial world sentence", ZTest = false };

    private static void Sentence(GameObject holder, string sentence, Color color, int sortingOrder)
    {
        var text = holder.AddComponent<TextMesh>();
        text.SharedMaterial = SentenceMaterial;
        text.Billboard = true;
        text.FontSize = 40;
        text.PixelsPerUnit = 18;
        text.Typeface = FontLibrary.Text(FontWeight.Bold);
        text.Color = color;
        text.SortingOrder = sortingOrder;
        text.Text = sentence;
    }

    // The badge stands over what it points at (a bubble or an incident floats above the ground), large enough to find at
    // the whole world's zoom.
    private const float WorldBadgeSize = WorldScene.MarkerSize * 0.7f;
    private const float WorldBadgeHeight = 5.2f;
    private const float WorldLabelGap = 2.2f;
    private const float WorldLabelOutline = 0.12f;

    private const float ElementHintWidth = 320;
    private const float ElementHintGap = 12;
    private const float ScreenMargin = 16;

    /// <summary>Whether a hint of the width goes above the element, and how far sideways (in canvas units) it must move.</summary>
    private static (bool Above, float Shift) Beside(Transform element, float width)
    {
        if (element is not RectTransform rect || rect.Canvas is not { } canvas)
            return (false, 0f);
        while (canvas.ParentCanvas is { } outer)
            canvas = outer;
        var scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var screen = Runtime.Current.Screen;
        var centre = rect.WorldRect.Center;
        var (half, margin) = (width * scale / 2f, ScreenMargin * scale);
        var shift = centre.X - half < margin ? margin + half - centre.X
            : centre.X + half > screen.Width - margin ? screen.Width - margin - half - centre.X
            : 0f;
        // The canvas counts upwards from the screen's bottom edge.
        return (centre.Y < screen.Height / 2f, shift / scale);
    }

    private static Panel Panel(string key, float textSize, float width) => new()
    {
        Layout = PanelLayout.Column,
        Padding = new Insets(20, 14, 20, 14),
        Size = (width, textSize * 4.5f),
        Align = TextAnchor.MiddleCenter,
        Children =
        {
            new Label(LocalizationManager.Localize(key), textSize) { Align = TextAnchor.MiddleCenter, Shrink = true, Flex = 1 },
        },
    };

    private static T With<T>(this T element, Action<T> set)
        where T : Element
    {
        set(element);
        return element;
    }

    private static void Quiet(GameObject root)
    {
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics)
            graphic.RaycastTarget = false;
    }
}
