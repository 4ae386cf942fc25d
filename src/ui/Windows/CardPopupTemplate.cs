using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>
/// The frame of a dynamic popup whose card holds its own layout: a dim underlay that keeps clicks off the map, and a solid card
/// named "Content" in the middle, with a close button in its corner when the window offers one.
/// </summary>
public static class CardPopupTemplate
{
    public static T Build<T>(Transform parent, string name, Vec size, Ref<Button>? close, params Element[] body)
        where T : WindowPresenter, new()
    {
        var card = new Panel { Name = "Content", Anchor = Anchor.Center, Size = size, Color = Theme.PanelSolid, Clip = true };
        card.Children.AddRange(body);
        if (close is not null)
            card.Children.Add(new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (44, 44), Ref = close });
        var root = new Box
        {
            Name = name,
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.45f), Blocks = true },
                card,
            },
        }.Build(parent);
        var window = root.GameObject.AddComponent<T>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        return window;
    }

    /// <summary>A round badge with one icon, the way the map marks incidents and events.</summary>
    public static Panel Badge(string icon, Color color, float size, Ref<Image>? image = null, string name = "Badge") => new()
    {
        Name = name,
        Size = (size, size),
        Radius = size / 2,
        Color = color.WithAlpha(0.16f),
        Shadow = false,
        Children = { new Icon(icon, color, size * 0.5f) { Anchor = Anchor.Center, Ref = image } },
    };

    /// <summary>A small square holding one eco element's icon, tinted by the presenter.</summary>
    public static Panel ElementSlot(string name, Ref<Image> image) => new()
    {
        Name = name,
        Size = (48, 48),
        Radius = 12,
        Color = Color.Hex("#15323F"),
        Shadow = false,
        Children = { new Icon("leaf", Theme.Earth, 26) { Anchor = Anchor.Center, Ref = image } },
    };

    /// <summary>A quiet caption over a section.</summary>
    public static Label Caption(string name, Ref<TextBlock> text) =>
        new("", 14, color: Theme.Quiet) { Name = name, Wrap = false, Shrink = true, Size = (240, 20), Ref = text };
}
