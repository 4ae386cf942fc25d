using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby;

/// <summary>
/// The frame of the lobby's popups: a dim underlay that keeps clicks off what lies beneath, and a card in the middle named
/// "Content" with an optional picture across its top, a close button, a title, the popup's own body and a row of buttons
/// along its bottom. Each popup is dynamic: it returns to whichever window opened it.
/// </summary>
public static class LobbyPopupTemplate
{
    public const float FooterHeight = 56;

    public static T Build<T>(Transform parent, string name, Vec size, Ref<TextBlock> title, Ref<Button> close, Element body,
        Element? footer = null, Element? art = null, float artHeight = 0)
        where T : WindowPresenter, new()
    {
        var top = art is null ? 28 : artHeight + 20;
        var bottom = footer is null ? 28 : FooterHeight + 24 + 20;
        var content = new Panel
        {
            Name = "Content",
            Anchor = Anchor.Center,
            Size = size,
            Color = Theme.PanelSolid,
            Clip = art is not null,
        };
        if (art is not null)
            content.Children.Add(new Box { Name = "Art", Anchor = Anchor.FillTop, Size = (0, artHeight), Children = { art } });
        content.Children.Add(new Column
        {
            Name = "Body",
            Anchor = Anchor.Fill,
            Margin = (28, 28, top, bottom),
            Spacing = 12,
            Children = { new Label("", 22, bold: true) { Name = "Title", Ref = title }, body },
        });
        if (footer is not null)
            content.Children.Add(new Box { Name = "Footer", Anchor = Anchor.FillBottom, Size = (0, FooterHeight), Margin = (28, 28, 0, 24), Children = { footer } });
        content.Children.Add(new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (44, 44), Ref = close });
        var root = new Box
        {
            Name = name,
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.5f), Blocks = true },
                content,
            },
        }.Build(parent);
        var window = root.GameObject.AddComponent<T>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        return window;
    }

    /// <summary>Body text of a popup: light, wrapping, shrinking before it would leave the card.</summary>
    public static Label Text(Ref<TextBlock> text, float height) =>
        new("", 16, color: Color.Hex("#D5E2E0")) { Name = "Text", Size = (0, height), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text };

    /// <summary>Buttons side by side, sharing the footer's width.</summary>
    public static Row Buttons(params Element[] buttons)
    {
        var row = new Row { Name = "Buttons", Anchor = Anchor.Fill, Spacing = 12, Expand = true, Stretch = true };
        foreach (var button in buttons)
        {
            button.Flex = 1;
            row.Children.Add(button);
        }

        return row;
    }
}
