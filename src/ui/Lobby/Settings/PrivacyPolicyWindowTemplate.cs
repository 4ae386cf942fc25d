/*
 * Builds the privacy window and hands it the controls it drives. Empty Ref holders go into the
 * element descriptions, the popup build fills them, and only then are their values copied to the
 * window's properties. Texts start blank and are bound to localization keys at the end.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Settings;

/// <summary>The privacy question: the policy's summary in a scrolling box, then decline and allow side by side.</summary>
public static class PrivacyPolicyWindowTemplate
{
    public static WindowPresenter Build(Transform parent)
    {
        var (title, close, scroll, text) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<ScrollRect>(), new Ref<TextBlock>());
        var (accept, acceptLabel, decline, declineLabel) = (new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        // Assigned by the scroll list's Built callback during the popup build, which looks the
        // content up by name; it is what the window later marks dirty.
        RectTransform? group = null;
        var window = LobbyPopupTemplate.Build<PrivacyPolicyWindow>(parent, "PrivacyPolicyWindow", (600, 424), title, close,
            new Panel
            {
                Name = "Policy",
                Size = (0, 236),
                Color = Color.Hex("#12303C"),
                Shadow = false,
                Children =
                {
                    new ScrollList
                    {
                        Anchor = Anchor.Fill, Margin = (16, 16, 12, 12), Movement = MovementType.Clamped, Ref = scroll,
                        Children = { new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Text", Align = TextAnchor.UpperLeft, Ref = text } },
                        Built = r => group = (RectTransform)r.Find("Content")!,
                    },
                },
            },
            LobbyPopupTemplate.Buttons(
                new TextButton("", "xmark", ButtonStyle.Secondary) { Name = "Decline", Ref = decline, LabelRef = declineLabel },
                new TextButton("", "check") { Name = "Accept", Ref = accept, LabelRef = acceptLabel }));
        window.acceptButton = accept.Value;
        window.declineButton = decline.Value;
        window.scrollRect = scroll.Value;
        // The whole scroll list's game object, not a separate bar.
        window.scrollBar = scroll.Value.GameObject;
        // Relies on the callback having run and on the list having a child named Content; the
        // window uses the group without a null check.
        window.group = group!;
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(title.Value, "Privacy.Title")
            .Add(text.Value, "Privacy.Content")
            .Add(acceptLabel.Value, "Privacy.Accept")
            .Add(declineLabel.Value, "Privacy.Decline");
        return window;
    }
}
