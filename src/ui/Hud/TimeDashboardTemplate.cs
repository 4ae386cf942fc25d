/*
 * Builds the time dashboard's element tree and then wires its components together. Building fills
 * the refs and the captured rectangles, so the wiring has to follow the Build call. It goes from
 * the inside out: the notification, then TimeDashboardButtons, which holds it, then TimeDashboard,
 * which holds the buttons. The result is wired but not started, since Construct and Initialize are
 * not called here.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>The look of the time dashboard: the year over its progress, then pause, play, fast and super-fast.</summary>
public static class TimeDashboardTemplate
{
    public static TimeDashboard Build(Transform parent)
    {
        // The label filled through this ref begins with a fixed text, which stays until
        // TimeDashboard first shows a year.
        var year = new Ref<TextBlock>();
        var progress = new Ref<Image>();
        // Belongs to the box over the year, so a click on the year is what folds and unfolds the
        // speed panel.
        var expand = new Ref<Button>();
        var play = new Ref<Button>();
        var playIcon = new Ref<Image>();
        var (pause, fast, superFast) = (new Ref<Toggle>(), new Ref<Toggle>(), new Ref<Toggle>());
        var (pauseIcon, fastIcon, superFastIcon) = (new Ref<Image>(), new Ref<Image>(), new Ref<Image>());
        var note = new Ref<TextBlock>();
        // These are assigned by the Built hooks during the build and are null until then, which is
        // why they are used with a null-forgiving mark only after it.
        RectTransform? speedPanel = null, noteRect = null, arrow = null;
        var group = new ToggleGroup();

        var root = new Panel
        {
            Name = "TimeDashboard",
            Anchor = Anchor.TopRight,
            Margin = (0, 84, 18, 0),
            Size = (244, 52),
            Children =
            {
                new Box { Name = "Year", Anchor = Anchor.FillLeft, Size = (88, 0), Blocks = true, Built = rect => expand.Set(rect.GameObject.AddComponent<Button>()) },
                new Column
                {
                    Anchor = Anchor.Left, Margin = (16, 0, 0, 0), Size = (64, 36), Spacing = 4,
                    Children =
                    {
                        new Label("2020", 20, bold: true) { Name = "YearLabel", Size = (64, 24), Wrap = false, Shrink = true, Ref = year },
                        new ProgressBar(0f, Theme.Text) { Name = "YearProgress", Size = (56, 6), Ref = progress },
                    },
                },
                new Box
                {
                    Name = "Speed", Anchor = Anchor.Right, Size = (156, 52), Margin = (0, 4, 0, 0),
                    Built = rect => speedPanel = rect,
                    Children =
                    {
                        new Row
                        {
                            // With no spacing, the four controls of 39 fill the speed box exactly:
                            // 4 × 39 = 156. A change to one width, or another button, needs the
                            // box's size changed too. Super-fast is built in any case;
                            // TimeDashboardButtons hides it when the settings do not enable it.
                            Spacing = 0, Align = TextAnchor.MiddleCenter,
                            Children =
                            {
                                SpeedToggle("Pause", "pause", pause, pauseIcon),
                                new Box
                                {
                                    Name = "Play", Size = (39, 44), Blocks = true,
                                    Children = { new Icon("play", Theme.Green, 20) { Ref = playIcon } },
                                    Built = rect => play.Set(rect.GameObject.AddComponent<Button>()),
                                },
                                SpeedToggle("Fast", "forward", fast, fastIcon),
                                SpeedToggle("SuperFast", "forward-fast", superFast, superFastIcon),
                            },
                        },
                    },
                },
                new Panel
                {
                    Name = "Notification", Anchor = Anchor.Bottom, Offset = (0, -60), Size = (180, 36), Padding = (12, 0),
                    Built = rect => noteRect = rect,
                    Children =
                    {
                        new Icon("caret-up", Theme.Panel, 18) { Name = "Arrow", Anchor = Anchor.Top, Offset = (0, 12), Built = rect => arrow = rect },
                        new Label("", 15) { Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = note },
                    },
                },
            },
        }.Build(parent);

        root.GameObject.AddComponent(group);
        // Normal speed is the state with no toggle on, so the group must let the last one be
        // switched off; the play button relies on this too.
        group.AllowSwitchOff = true;
        // Sharing one group keeps pause, fast and super-fast exclusive. The play button stays
        // outside it, being a plain button that clears the group.
        foreach (var toggle in new[] { pause.Value, fast.Value, superFast.Value })
            toggle.Group = group;
        var notification = noteRect!.GameObject.AddComponent<TimeDashboardNotification>();
        // This canvas group fades the note alone; the speed panel gets its own further down, so
        // the two fades do not disturb each other.
        notification._canvasGroup = noteRect.GameObject.AddComponent<CanvasGroup>();
        notification._rect = noteRect;
        notification._label = note.Value;
        notification._arrow = arrow!;
        var buttons = root.GameObject.AddComponent<TimeDashboardButtons>();
        buttons._panelButton = speedPanel!;
        buttons._canvasGroup = speedPanel!.GameObject.AddComponent<CanvasGroup>();
        // The panel starts transparent but in its unfolded place, which TimeDashboardButtons
        // records as its resting position. The first unfolding therefore only fades it in, and a
        // dashboard that starts folded shows just the year.
        buttons._canvasGroup.Alpha = 0;
        buttons._notification = notification;
        buttons._group = group;
        // The raw toggles went into the group above; the buttons work with these wrappers instead,
        // and set their click handlers in Initialize.
        buttons._togglePause = Extend(pause.Value, pauseIcon.Value);
        buttons._togglePlayFast = Extend(fast.Value, fastIcon.Value);
        buttons._togglePlaySuperFast = Extend(superFast.Value, superFastIcon.Value);
        buttons._playButton = play.Value;
        buttons._playIcon = playIcon.Value;

        var dashboard = root.GameObject.AddComponent<TimeDashboard>();
        dashboard._textTime = year.Value;
        dashboard._toggles = buttons;
        dashboard._btnExpand = expand.Value;
        dashboard.yearProgressImg = progress.Value;
        // Registers the three toggles' objects under fixed names. The names are plain strings, so
        // a renamed one must be changed wherever it is looked up.
        root.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("TimeDashboard.Pause", pause.Value.GameObject)
            .Add("TimeDashboard.Fast", fast.Value.GameObject)
            .Add("TimeDashboard.SuperFast", superFast.Value.GameObject);
        return dashboard;
    }

    /// <summary>
    /// Only describes the control: the toggle and its icon reach the refs when the box is built, so
    /// neither ref can be read before that.
    /// </summary>
    private static Box SpeedToggle(string name, string icon, Ref<Toggle> toggle, Ref<Image> image) => new()
    {
        Name = name,
        Size = (39, 44),
        Blocks = true,
        Children = { new Icon(icon, Theme.Quiet, 20) { Ref = image } },
        Built = rect => toggle.Set(rect.GameObject.AddComponent<Toggle>()),
    };

    private static ToggleExtensions Extend(Toggle toggle, Image icon)
    {
        // Goes on the same object as the toggle, so code holding the wrapper can reach the
        // toggle's place through GameObject, as the note's arrow does.
        var extension = toggle.GameObject.AddComponent<ToggleExtensions>();
        extension.icon = icon;
        // The icon is assigned first, and this call then matches it to the toggle's present state
        // rather than waiting for the first change.
        extension.UpdateIcon(toggle.IsOn);
        return extension;
    }
}
