/*
 * Builds four lobby notices and connects every presenter to its controls. Each public method
 * creates empty Refs, passes them to LobbyPopupTemplate.Build, and afterwards copies their values
 * into the presenter's properties. The technical and shared messages leave their labels blank
 * here, because the presenters write the texts when the window is opened with parameters. The
 * tutorial offer and the welcome have fixed texts, so their labels are tied to localization keys
 * instead.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Notices;

/// <summary>The looks of the message windows, the tutorial offer and the welcome.</summary>
public static class NoticeWindowTemplates
{
    /// <summary>
    /// Shared by the two plain messages. The tutorial offer and the welcome are 424 high, 152 more,
    /// as they also carry art.
    /// </summary>
    private static readonly Vec MessageSize = (520, 272);

    public static WindowPresenter Technical(Transform parent)
    {
        // The Refs are empty until Build has created the elements, so their values are read only
        // below that call.
        var (title, close, text, ok, okLabel) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<TechnicalWindow>(parent, "TechnicalWindow", MessageSize, title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("") { Ref = ok, LabelRef = okLabel }));
        // These properties start as null and TechnicalWindow.Initialize subscribes to both
        // buttons, so they have to be set before it runs.
        window.okButton = ok.Value;
        window.closeButton = close.Value;
        window.titleLabel = title.Value;
        window.contentLabel = text.Value;
        window.actionLabel = okLabel.Value;
        return window;
    }

    public static WindowPresenter Shared(Transform parent)
    {
        var (title, close, text, action, actionLabel) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<SharedWindow>(parent, "SharedWindow", MessageSize, title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("") { Ref = action, LabelRef = actionLabel }));
        // SharedWindow writes the three labels in HandleOptionalParameters and subscribes to the
        // buttons in OnShow, so a property left out here fails only at opening.
        window.actionButton = action.Value;
        window.closeButton = close.Value;
        window.titleLabel = title.Value;
        window.contentLabel = text.Value;
        window.actionLabel = actionLabel.Value;
        return window;
    }

    public static WindowPresenter TutorialSuggestion(Transform parent)
    {
        var (title, close, text, accept, acceptLabel, decline, declineLabel) =
            (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<TutorialSuggestionWindow>(parent, "TutorialSuggestionWindow", (Links.LinkWindowTemplates.Width, 424), title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(
                new TextButton("", "forward", ButtonStyle.Secondary) { Ref = decline, LabelRef = declineLabel },
                new TextButton("", "graduation-cap") { Ref = accept, LabelRef = acceptLabel }),
            LinkArtBadge("graduation-cap"), Links.LinkWindowTemplates.ArtHeight);
        window.acceptButton = accept.Value;
        window.declineButton = decline.Value;
        window.closeButton = close.Value;
        // TutorialSuggestionWindow has no label properties; these keys are the only source of its
        // texts. A new label needs its own entry here.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "TutorialSuggestion.Title")
            .Add(text.Value, "TutorialSuggestion.Content")
            .Add(acceptLabel.Value, "TutorialSuggestion.Accept")
            .Add(declineLabel.Value, "TutorialSuggestion.Decline");
        return window;
    }

    public static WindowPresenter Welcome(Transform parent)
    {
        var (title, close, text, visit, visitLabel) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<WelcomeWindow>(parent, "WelcomeWindow", (Links.LinkWindowTemplates.Width, 424), title, close,
            LobbyPopupTemplate.Text(text, 96),
            LobbyPopupTemplate.Buttons(new TextButton("", "seedling") { Ref = visit, LabelRef = visitLabel }),
            LinkArtBadge("earth-americas"), Links.LinkWindowTemplates.ArtHeight);
        window.VisitButton = visit.Value;
        window.CloseButton = close.Value;
        // WelcomeWindow receives only its buttons, so the three blank labels get their texts
        // through these keys.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "Welcome.Title")
            .Add(text.Value, "Welcome.Content")
            .Add(visitLabel.Value, "Welcome.Visit");
        return window;
    }

    /// <summary>
    /// Both art windows share this scenario picture and green colour; only the icon differs.
    /// </summary>
    private static Element LinkArtBadge(string icon) => Links.LinkWindowTemplates.Art(LobbyArt.Scenario("GreenTurn"), icon, Theme.Green);
}
