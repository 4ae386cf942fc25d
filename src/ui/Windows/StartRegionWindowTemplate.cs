/*
 * Builds the start screen's elements, then adds StartRegionWindow to their root and hands it the
 * panels it switches. Unlike the popup templates it lays no blocking underlay. The refs and the
 * Built callbacks are filled while the tree is built, so they are read only after Build(parent).
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Windows;

/// <summary>A banner at the top of the map with the prompt, and a hint at the bottom; the map stays free to click.</summary>
public static class StartRegionWindowTemplate
{
    public static WindowPresenter Build(Transform parent)
    {
        var (select, accept, hint) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // These hold the panels themselves, because the window turns whole panels on and off, not
        // just their labels.
        RectTransform? selectRoot = null, acceptRoot = null, hints = null;
        var root = new Box
        {
            Name = "StartRegionWindow",
            Children =
            {
                new Panel
                {
                    // Select and Accept share anchor, offset and size, so they lie on top of each
                    // other; StartRegionWindow gives them opposite active states to show one at a
                    // time.
                    Name = "Select", Anchor = Anchor.Top, Offset = (0, -18), Size = (560, 56), Built = r => selectRoot = r,
                    Children = { new Row { Anchor = Anchor.Fill, Padding = (20, 20, 0, 0), Spacing = 12, Align = TextAnchor.MiddleCenter, Children = { new Icon("flag", Theme.Initiative, 22), new Label("", 18) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true, Ref = select } } } },
                },
                new Panel
                {
                    Name = "Accept", Anchor = Anchor.Top, Offset = (0, -18), Size = (560, 56), Built = r => acceptRoot = r,
                    Children = { new Row { Anchor = Anchor.Fill, Padding = (20, 20, 0, 0), Spacing = 12, Align = TextAnchor.MiddleCenter, Children = { new Icon("circle-check", Theme.Green, 22), new Label("", 18) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true, Ref = accept } } } },
                },
                new Panel
                {
                    Name = "Hints", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 22), Size = (520, 48), Built = r => hints = r,
                    Children = { new Row { Anchor = Anchor.Fill, Padding = (20, 20, 0, 0), Spacing = 10, Align = TextAnchor.MiddleCenter, Children = { new Icon("lightbulb", Theme.Initiative, 18), new Label("", 15, color: Theme.Quiet) { Wrap = false, Shrink = true, Ref = hint } } } },
                },
            },
        }.Build(parent);
        var window = root.GameObject.AddComponent<StartRegionWindow>();
        window.selectMessage = selectRoot!.GameObject;
        window.acceptMessage = acceptRoot!.GameObject;
        window.hintsRoot = hints!.GameObject;
        // The button is built under the same root, so it comes and goes with this screen.
        var knowledge = WarningWindowTemplates.KnowledgeBaseButton(root);
        // Both values are localisation keys, which KnowledgeBaseWindow resolves when the page
        // opens.
        knowledge.settings = new Model.Settings.KnowledgeBaseSettings { Title = "KnowledgeBase.Headquarters.Title", Content = "KnowledgeBase.Headquarters.Content" };
        window.Children = [knowledge];
        // The labels are built with empty text and get their wording through these keys.
        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(select.Value, "StartRegion.Select")
            .Add(accept.Value, "StartRegion.Accept")
            .Add(hint.Value, "StartRegion.Hint");
        return window;
    }
}
