/*
 * Builds the two kinds of goal row and returns the view component that drives each. Both methods
 * work alike: empty Refs go into the element tree, Build creates the objects under the parent, and
 * the view added to the row's root takes its labels and images from the Refs. The view is set up
 * here only if a localization service was given, and it shows a goal once its Initialize is
 * called.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Platform.Localization;

namespace Verdance.UI.Views;

/// <summary>The rows of the goal panel: a goal with a counter and its bar, and a goal that is done or not.</summary>
public static class GoalViewTemplates
{
    public static ProgressGoalView Progress(Transform parent, LocalizationService? localization = null)
    {
        // The Refs are filled while the tree is built, so their values are read only after Build.
        var (text, image, bar, value) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>(), new Ref<TextBlock>());
        // The bar's 200, the gap of 10 and the value's 50 add up to the column's width of 260, so
        // widening one means narrowing another.
        var rect = new Row
        {
            Name = "ProgressGoalView",
            Spacing = 12,
            Children =
            {
                new Icon("flag", Theme.Initiative, 20) { Name = "Image", Ref = image },
                new Column
                {
                    Size = (260, 48), Spacing = 8,
                    Children =
                    {
                        new Label("", 15) { Name = "Text", Size = (260, 20), Wrap = false, Shrink = true, Ref = text },
                        new Row
                        {
                            Spacing = 10,
                            Children =
                            {
                                new ProgressBar(0f, Theme.Green) { Name = "Progress", Size = (200, 6), Ref = bar },
                                new Label("", 14, color: Theme.Quiet) { Name = "Value", Size = (50, 18), Wrap = false, Align = TextAnchor.MiddleRight, Ref = value },
                            },
                        },
                    },
                },
            },
        }.Build(parent);
        // The bar's view needs its image before the first call that fills it. The value label
        // starts empty, which the number count reads as 0.
        var progress = bar.Value.GameObject.AddComponent<ProgressBarView>();
        progress.progress = bar.Value;
        progress.progressValue = value.Value;
        var view = rect.GameObject.AddComponent<ProgressGoalView>();
        view.Text = text.Value;
        view.Image = image.Value;
        view.ProgressBarView = progress;
        // A view built into a template is set up later, by the panel that holds it.
        if (localization is not null)
            view.Setup(localization);
        return view;
    }

    public static SimpleGoalView Simple(Transform parent, LocalizationService? localization = null)
    {
        var (text, image, check) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>());
        var rect = new Row
        {
            Name = "SimpleGoalView",
            Spacing = 12,
            Children =
            {
                new Icon("flag", Theme.Initiative, 20) { Name = "Image", Ref = image },
                new Label("", 15) { Name = "Text", Size = (236, 20), Wrap = false, Shrink = true, Ref = text },
                new Icon("hourglass-half", Theme.Quiet, 16) { Name = "Check", Ref = check },
            },
        }.Build(parent);
        var view = rect.GameObject.AddComponent<SimpleGoalView>();
        view.Text = text.Value;
        view.Image = image.Value;
        // The hourglass shows from the start; Initialize ties it to the goal's completion when the
        // goal is a GoalObject.
        view.Check = check.Value;
        // A view built into a template is set up later, by the panel that holds it.
        if (localization is not null)
            view.Setup(localization);
        return view;
    }
}
