/*
 * Builds the three popups and the button that leads to the knowledge base. Each popup goes through
 * PopupTemplate.Build, which makes the frame and fills the refs; the method then copies the
 * controls into the window, fits the card to its text and binds the fixed texts to localisation
 * keys. Texts that depend on the window's parameters are left to its OnShow.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Windows;

/// <summary>The looks of the chain-reaction warning, the knowledge base page and the queue warning.</summary>
public static class WarningWindowTemplates
{
    public static WindowPresenter ChainReactionWarning(Transform parent)
    {
        // The refs are empty until Build fills them, so their values are read only below it.
        var (title, close, ok, okLabel, text, element) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        var window = PopupTemplate.Build<ChainReactionWarningWindow>(parent, "ChainReactionWarningWindow", title, close, ok, okLabel,
            new Row
            {
                Spacing = 16,
                Align = TextAnchor.UpperLeft,
                Children =
                {
                    new Icon("triangle-exclamation", Theme.Danger, 40) { Ref = element },
                    new Label("", 16, color: Color.Hex("#D5E2E0")) { Size = (400, 120), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text },
                },
            });
        // The window subscribes to its buttons in Initialize, so they have to be in place before
        // that runs.
        window.closeButton = close.Value;
        window.okButton = ok.Value;
        window.contentTextLabel = text.Value;
        // The triangle is only the first picture: OnShow replaces it with the weakest element's
        // sprite when there is one.
        window.ecoElementImage = element.Value;
        // FitTo notes the text's room once, at this call, so it comes after Build. With a room of
        // 120 and a text 40 high, 80 is slack and the card closes from 320 to 240.
        PopupTemplate.FitTo(window, text.Value);
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "ChainReactionWindow.Title").Add(okLabel.Value, "UI.Ok");
        return window;
    }

    public static WindowPresenter KnowledgeBase(Transform parent)
    {
        var (title, close, ok, okLabel, text) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var window = PopupTemplate.Build<KnowledgeBaseWindow>(parent, "KnowledgeBaseWindow", title, close, ok, okLabel,
            new Label("", 16, color: Color.Hex("#D5E2E0")) { Size = (464, 140), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text });
        window.closeButton = close.Value;
        window.okButton = ok.Value;
        // The title is handed to the window, which sets it per page, so it gets no key below.
        window.titleText = title.Value;
        window.contentText = text.Value;
        // With a room of 140 and a text 10 high the card would come to 190, but the least height
        // holds it at 200.
        PopupTemplate.FitTo(window, text.Value);
        window.GameObject.AddComponent<LocalizedKeys>().Add(okLabel.Value, "UI.Ok");
        return window;
    }

    public static WindowPresenter LargePendingProjectsQueueWarning(Transform parent)
    {
        var (title, close, ok, okLabel, text) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var window = PopupTemplate.Build<LargePendingProjectsQueueWarningWindow>(parent, "LargePendingProjectsQueueWarningWindow", title, close, ok, okLabel,
            new Label("", 16, color: Color.Hex("#D5E2E0")) { Size = (464, 120), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text });
        window.closeButton = close.Value;
        window.okButton = ok.Value;
        PopupTemplate.FitTo(window, text.Value);
        // Title and description are the same on every showing, so keys cover both and the window
        // needs only its buttons.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "LongQueueWindow.Title")
            .Add(text.Value, "LongQueueWindow.Description")
            .Add(okLabel.Value, "UI.Ok");
        return window;
    }

    /// <summary>The knowledge base button, placed on the start screen so its page can be reached.</summary>
    public static KnowledgeBaseWidget KnowledgeBaseButton(Transform parent)
    {
        var (button, label) = (new Ref<Button>(), new Ref<TextBlock>());
        var rect = new TextButton("", "book-open", ButtonStyle.Secondary) { Name = "KnowledgeBase", Anchor = Anchor.BottomRight, Margin = (0, 20, 0, 22), Size = (236, 56), Ref = button, LabelRef = label }.Build(parent);
        // The widget's settings are still the empty default here; the caller assigns the page to
        // open.
        var widget = rect.GameObject.AddComponent<KnowledgeBaseWidget>();
        widget.button = button.Value;
        rect.GameObject.AddComponent<LocalizedKeys>().Add(label.Value, "KnowledgeBase.Button");
        return widget;
    }
}
