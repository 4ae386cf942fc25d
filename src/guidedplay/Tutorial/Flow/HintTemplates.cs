using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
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

    public static GameObject Element(Transform parent, string key)
    {
        var root = Panel(key, 16, 320).With(p => { p.Name = "TutorialElementHint"; p.Anchor = Anchor.Bottom; p.Offset = (0, -72); }).Build(parent).GameObject;
        Canvas.AddNested(root, SortingOrder);
        Quiet(root);
        return root;
    }

    /// <summary>
    /// A marker at a map point (x, y): a pointing badge over the world point (x, height, y) with its sentence above it, both
    /// facing the camera, so the player sees where to act.
    /// </summary>
    public static GameObject World(Transform? parent, string key, Vector2 position)
    {
        var marker = new GameObject("TutorialWorldHint " + key);
        if (parent is not null)
            marker.Transform.SetParent(parent, false);
        marker.Transform.Position = new Vector3(position.X, 0.35f, position.Y);
        marker.AddComponent<WorldHintMarker>();
        var badge = MapBadge.Build("Pointer", "hand-point-down", Theme.Green, WorldBadgeSize);
        badge.Root.Transform.SetParent(marker.Transform, false);
        badge.Root.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var label = new GameObject("Sentence");
        label.Transform.SetParent(marker.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Billboard = true;
        text.FontSize = 36;
        text.PixelsPerUnit = 40;
        text.Typeface = FontLibrary.Text(FontWeight.Bold);
        text.Color = Theme.Text;
        text.SortingOrder = 12;
        text.Text = LocalizationManager.Localize(key);
        return marker;
    }

    private const float WorldBadgeSize = 1.1f;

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
