/*
 * Builds the main menu's element tree and puts a MainMenuWindow on its root. Two arrays of
 * MenuButton records drive the work: each record supplies a button's look and text key, and
 * carries two Refs that the tree fills while it is built. Once the tree exists, the same arrays
 * hand the buttons to the window by index and the captions to LocalizedKeys. The window itself
 * holds the click handling, so nothing here reacts to a press.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Menu;

/// <summary>
/// The main menu over the lobby's landscape: the title and its line, the column of menu buttons with new game as the one
/// green call, and the friends of the game along the bottom.
/// </summary>
public static class MainMenuWindowTemplate
{
    /// <summary>
    /// With the column's left margin of 72 the buttons end at 472, inside LobbyBackdrop.TextColumn
    /// (540), where clouds have already faded out.
    /// </summary>
    private const float ButtonWidth = 400;

    public static WindowPresenter Build(Transform parent)
    {
        var (title, tagline, linksTitle) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // The order here is both the order on screen and the index used for wiring below, so
        // moving an entry means changing the matching index too.
        var buttons = new MenuButton[]
        {
            new("NewGame", "play", "UI.Menu.NewGame", ButtonStyle.Primary),
            new("Continue", "forward", "UI.Menu.Continue", ButtonStyle.Secondary),
            new("Cards", "layer-group", "Lobby.Menu.Cards", ButtonStyle.Secondary),
            new("Settings", "gear", "UI.Menu.Settings", ButtonStyle.Secondary),
            new("Achievements", "trophy", "UI.Menu.Achievements", ButtonStyle.Secondary),
        };
        var links = new MenuButton[]
        {
            new("Sylvo", "paw", "Lobby.Links.Sylvo", ButtonStyle.Secondary, Theme.Animals),
            new("Brakka", "bullhorn", "Lobby.Links.Brakka", ButtonStyle.Secondary, Theme.Water),
            new("Community", "comments", "Lobby.Links.Community", ButtonStyle.Secondary, Theme.Social),
            new("Photos", "camera", "Lobby.Links.Photos", ButtonStyle.Secondary, Theme.Initiative),
        };

        // The five buttons take 64 + 4 × 56 plus four gaps of 12, which is 336. With title,
        // tagline, spacer and gaps the outer column reaches 492 of its 520, so a sixth button of
        // 56 would overflow it.
        var menu = new Column { Name = "Buttons", Spacing = 12, Narrow = true };
        foreach (var button in buttons)
            menu.Children.Add(new TextButton("", button.Icon, button.Style) { Name = button.Name, Size = (ButtonWidth, button.Style == ButtonStyle.Primary ? 64 : 56), TextSize = button.Style == ButtonStyle.Primary ? 20 : 18, Ref = button.Button, LabelRef = button.Label });
        var linkRow = new Row { Name = "Links", Spacing = 10 };
        foreach (var link in links)
            linkRow.Children.Add(LinkButton(link));

        // Children draw in order, so the shade comes first to lie beneath the text. Its gradient
        // runs only sideways, which lets it stretch to any height without visible distortion.
        var root = new Box
        {
            Name = "MainMenuWindow",
            Children =
            {
                new Picture(LobbyBackdrop.Shade()) { Name = "Shade", Anchor = Anchor.FillLeft, Size = (720, 0), PreserveAspect = false },
                new Column
                {
                    Name = "Menu", Anchor = Anchor.TopLeft, Margin = (72, 0, 56, 0), Size = (560, 520), Spacing = 6,
                    Children =
                    {
                        new Row
                        {
                            Name = "Title", Spacing = 16, Size = (560, 88),
                            Children =
                            {
                                new Panel
                                {
                                    Name = "Emblem", Size = (72, 72), Radius = 36, Color = Theme.Green, Edge = false,
                                    Children = { new Icon("seedling", Theme.Ink, 38) { Anchor = Anchor.Center } },
                                },
                                new Label("", 64, bold: true) { Name = "Name", Flex = 1, Size = (0, 88), Wrap = false, Shrink = true, Ref = title },
                            },
                        },
                        new Label("", 18, color: Color.Hex("#D5E2E0")) { Name = "Tagline", Size = (560, 28), Wrap = false, Shrink = true, Ref = tagline },
                        new Spacer(22),
                        menu,
                    },
                },
                new Column
                {
                    Name = "Friends", Anchor = Anchor.BottomLeft, Margin = (72, 0, 0, 32), Spacing = 8,
                    Children = { new Label("", 14, color: Theme.Quiet) { Name = "Caption", Wrap = false, Ref = linksTitle }, linkRow },
                },
            },
        }.Build(parent);

        // The Refs have values only after the Build call above, so the window is added and wired
        // from here on.
        var window = root.GameObject.AddComponent<MainMenuWindow>();
        window.WindowType = WindowTypes.Fullscreen;
        // MainMenuWindow.Initialize subscribes to all nine buttons, so each must be assigned
        // before it runs.
        window.NewGameButton = buttons[0].Button;
        window.ContinueButton = buttons[1].Button;
        window.CardCollectionButton = buttons[2].Button;
        window.SettingsButton = buttons[3].Button;
        window.AchievementButton = buttons[4].Button;
        window.SylvoLinkButton = links[0].Button;
        window.BrakkaLinkButton = links[1].Button;
        window.DiscordLinkButton = links[2].Button;
        window.InstagramLinkButton = links[3].Button;
        // Every label was created with empty text; pairing it with a key here is what gives it its
        // words.
        var keys = root.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "Lobby.Title")
            .Add(tagline.Value, "Lobby.Tagline")
            .Add(linksTitle.Value, "Lobby.Links.Title");
        foreach (var button in buttons.Concat(links))
            keys.Add(button.Label, button.Key);
        return window;
    }

    /// <summary>A small panel button: the link's icon in its colour over its caption.</summary>
    private static Element LinkButton(MenuButton link) => new Panel
    {
        Name = link.Name,
        Size = (112, 72),
        Built = rect =>
        {
            // A Panel is no button by itself, so the Button is added once the panel's object
            // exists, and its states recolour the panel's own RoundedRect.
            var body = rect.GameObject.GetComponent<RoundedRect>()!;
            var button = rect.GameObject.AddComponent<Button>();
            button.StateChanged = state => body.Color = state switch
            {
                SelectionState.Highlighted => Color.Hex("#183A48").WithAlpha(0.95f),
                SelectionState.Pressed => Color.Hex("#09191F").WithAlpha(0.95f),
                _ => Theme.Panel,
            };
            // Does by hand what the Ref property does for a TextButton; without it the window
            // would get no button for this link.
            link.Button.Set(button);
        },
        Children =
        {
            new Column
            {
                // The side padding of 8 leaves 112 - 16 = 96, the caption's width; longer captions
                // shrink instead of wrapping.
                Anchor = Anchor.Fill, Padding = (8, 10), Spacing = 6, Align = TextAnchor.MiddleCenter, Narrow = true,
                Children =
                {
                    new Icon(link.Icon, link.Color ?? Theme.Text, 22),
                    new Label("", 13, color: Theme.Text) { Size = (96, 18), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = link.Label },
                },
            },
        },
    };

    /// <summary>
    /// Color tints only a link's icon, and null falls back to Theme.Text; the menu column's buttons
    /// leave it unset.
    /// </summary>
    private sealed record MenuButton(string Name, string Icon, string Key, ButtonStyle Style, Color? Color = null)
    {
        public Ref<Button> Button { get; } = new();

        public Ref<TextBlock> Label { get; } = new();
    }
}
