/*
 * Describes the initiative panel as an element tree and hands it back unbuilt. While the tree is
 * built, the labels land in local refs, and the panel's own hook then adds the
 * InitiativeDashboardWidget, gives it the number and the change pop-up, and passes it out through
 * a ref. The widget still needs its injection and Initialize call, which are not made here.
 */
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Texts;

namespace Verdance.UI.Hud;

/// <summary>The initiative points panel: the bulb, the number, its caption, the change pop-up and the plus button.</summary>
public static class InitiativeTemplate
{
    /// <summary>
    /// Both refs are filled by hooks that run during the build, so a caller can read them only
    /// after building the returned element.
    /// </summary>
    public static Element Panel(Ref<Button> plus, Ref<InitiativeDashboardWidget> widget, Anchor anchor)
    {
        var (number, delta, caption) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        return new Engine.UI.Kit.Panel
        {
            Name = "Initiative",
            Anchor = anchor,
            Margin = (20, 20, 18, 0),
            Size = (240, 52),
            Children =
            {
                new Row
                {
                    Anchor = Anchor.Fill, Padding = (18, 6, 0, 0), Spacing = 8,
                    Children =
                    {
                        new Icon("lightbulb", Theme.Initiative, 22),
                        new Label("0", 28, bold: true) { Name = "Points", Size = (48, 36), Wrap = false, Shrink = true, Ref = number },
                        new Label("", 14, color: Theme.Quiet) { Name = "Caption", Wrap = false, Ref = caption },
                        new Spacer(),
                        new Box
                        {
                            Name = "Plus", Size = (44, 44), Blocks = true,
                            Children = { new Icon("circle-plus", Theme.Green, 22) },
                            Built = r => plus.Set(r.GameObject.AddComponent<Button>()),
                        },
                    },
                },
                new Label("", 16, bold: true, color: Theme.Green) { Name = "Delta", Anchor = Anchor.Bottom, Offset = (0, -26), Wrap = false, Ref = delta },
            },
            Built = rect =>
            {
                // Reads the refs of the labels below this panel, so those must have been built
                // before this hook runs.
                var presenter = rect.GameObject.AddComponent<InitiativeDashboardWidget>();
                presenter.initiativesLabel = number.Value;
                presenter.initiativesDelta = delta.Value;
                widget.Set(presenter);
                // The caption starts empty and takes its text from this key.
                rect.GameObject.AddComponent<LocalizedKeys>().Add(caption.Value, "UI.Initiative");
            },
        };
    }
}
