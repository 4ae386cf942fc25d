/*
 * Builds the language window and supplies the factory for its rows. Build makes an empty list and
 * passes Row as a delegate; the window calls it for each available language in its Initialize. Row
 * gives back the toggle and name label, which the window then activates, fills and colors.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Settings;

/// <summary>
/// The language list: one row per language, each named in itself, the current one lit green with a check. Sized for the two
/// languages the game ships; a third scrolls.
/// </summary>
public static class SelectLanguageWindowTemplate
{
    public static WindowPresenter Build(Transform parent)
    {
        var (title, close, list) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<ScrollRect>());
        // Two rows of 52 with a gap of 8 make 52 + 8 + 52 = 112, the list's height; three need
        // 172.
        var window = LobbyPopupTemplate.Build<SelectLanguageWindow>(parent, "SelectLanguageWindow", (440, 212), title, close,
            new ScrollList { Name = "Languages", Size = (0, 112), Spacing = 8, Movement = MovementType.Clamped, Ref = list });
        window.CloseButton = close.Value;
        window.scroll = list.Value;
        window.scrollContent = list.Value.Content!;
        window.toggleTemplate = Row;
        window.activeItemColor = Theme.Green;
        window.inactiveItemColor = Theme.Text;
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "UI.Settings.Language");
        return window;
    }

    private static (Toggle Toggle, TextBlock Name) Row(Transform parent)
    {
        var (name, check, body) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<RoundedRect>());
        var rect = new Panel
        {
            Name = "Language",
            Size = (0, 52),
            Color = Color.Hex("#12303C"),
            Shadow = false,
            Ref = body,
            Children =
            {
                new Row
                {
                    Anchor = Anchor.Fill, Padding = (16, 0), Spacing = 12,
                    Children =
                    {
                        new Label("", 18) { Flex = 1, Weight = FontWeight.SemiBold, Wrap = false, Shrink = true, Ref = name },
                        new Icon("check", Theme.Green, 20) { Ref = check },
                    },
                },
            },
        }.Build(parent);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check.Value;
        // Only the highlighted state lightens the body; pressed and the rest keep the base color.
        // The chosen language shows through the check and the name's color instead.
        toggle.StateChanged = state => body.Value.Color = state == SelectionState.Highlighted ? Color.Hex("#183A48") : Color.Hex("#12303C");
        // The row stays hidden until the window sets it active right after receiving it.
        rect.GameObject.SetActive(false);
        return (toggle, name.Value);
    }
}
