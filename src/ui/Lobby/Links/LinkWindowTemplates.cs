/*
 * Builds the four link windows on one card layout from LobbyPopupTemplate: art on top, a text and
 * one action button. Each builder passes in Refs, reads them once the card is built, and hands the
 * controls to the presenter. Sylvo and Brakka register only their title with LocalizedKeys,
 * because their windows choose the other texts when shown. Discord and Instagram share PageWindow,
 * where title, text and button label all have fixed keys.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Links;

/// <summary>The looks of the partner, community and photo windows: a landscape across the top with the link's badge on it.</summary>
public static class LinkWindowTemplates
{
    /// <summary>
    /// Given both to the popup and to the picture in Art, so the two stay in step. For a box of 560
    /// by 168, Cover scales the 600 by 300 landscape to 560 by 280 and clips 56 from the top and 56
    /// from the bottom.
    /// </summary>
    public const float ArtHeight = 168;
    public const float Width = 560;
    private static readonly Vec Size = (Width, 424);

    public static WindowPresenter Sylvo(Transform parent)
    {
        var (title, close, text, action, actionLabel) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<SylvoLinkWindow>(parent, "SylvoLinkWindow", Size, title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("", "heart") { Ref = action, LabelRef = actionLabel }),
            Art(LobbyArt.Sylvo, "paw", Theme.Animals), ArtHeight);
        // The label and the text are handed over as well, since SylvoLinkWindow.OnShow rewrites
        // them for the content key and language.
        window.closeButton = close.Value;
        window.actionButton = action.Value;
        window.actionButtonLabel = actionLabel.Value;
        window.upperLabel = text.Value;
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "Sylvo.LinkWindow.Title");
        return window;
    }

    public static WindowPresenter Brakka(Transform parent)
    {
        // Unlike the other windows this one also keeps a Ref to its landscape, so that the
        // presenter can swap the picture on each showing.
        var (title, close, text, action, actionLabel, picture) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Image>());
        var window = LobbyPopupTemplate.Build<BrakkaLinkWindow>(parent, "BrakkaLinkWindow", Size, title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("", "hand-holding-heart") { Ref = action, LabelRef = actionLabel }),
            Art(LobbyArt.BrakkaWin, "bullhorn", Theme.Water, picture), ArtHeight);
        window.closeButton = close.Value;
        window.actionButton = action.Value;
        window.actionButtonLabel = actionLabel.Value;
        window.upperLabel = text.Value;
        window.illustration = picture.Value;
        // BrakkaWin is the same cached sprite the art was built with; BrakkaLose is drawn now, so
        // that OnShow only has to choose between them.
        window.winSprite = LobbyArt.BrakkaWin;
        window.loseSprite = LobbyArt.BrakkaLose;
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "Brakka.LinkWindow.Title");
        return window;
    }

    /// <summary>
    /// The third argument is the prefix of the text keys: "Community" leads to "Community.Title",
    /// "Community.Content" and "Community.Button".
    /// </summary>
    public static WindowPresenter Discord(Transform parent) =>
        PageWindow<DiscordLinkWIndowWindow>(parent, "DiscordLinkWIndowWindow", "Community", "comments", LobbyArt.Community, Theme.Social);

    public static WindowPresenter Instagram(Transform parent) =>
        PageWindow<InstagramLinkWindow>(parent, "InstagramLinkWindow", "Photos", "camera", LobbyArt.Photos, Theme.Initiative);

    /// <summary>A card offering one of the game's pages: its picture and badge, a line of text and the button that opens it.</summary>
    private static T PageWindow<T>(Transform parent, string name, string keys, string icon, Sprite picture, Color color)
        where T : ExternalPageWindow, new()
    {
        var (title, close, text, button, label) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<T>(parent, name, Size, title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("", icon) { Ref = button, LabelRef = label }),
            Art(picture, icon, color), ArtHeight);
        // ExternalPageWindow.Initialize subscribes to both buttons, so they must be set before it
        // runs.
        window.button = button.Value;
        window.close = close.Value;
        // ExternalPageWindow writes no texts of its own, so all three labels, built empty, depend
        // on these keys.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, keys + ".Title")
            .Add(text.Value, keys + ".Content")
            .Add(label.Value, keys + ".Button");
        return window;
    }

    /// <summary>The landscape filling the top of the card, and the link's badge standing on its lower edge.</summary>
    public static Element Art(Sprite picture, string icon, Color color, Ref<Image>? pictureRef = null) => new Box
    {
        Anchor = Anchor.Fill,
        Children =
        {
            LobbyArt.Cover(picture, (Width, ArtHeight), pictureRef),
            new Panel
            {
                Name = "Badge", Anchor = Anchor.BottomLeft, Margin = (28, 0, 0, 16), Size = (64, 64), Radius = 32, Color = Theme.PanelSolid,
                Children = { new Icon(icon, color, 30) { Anchor = Anchor.Center } },
            },
        },
    };
}
