using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Views;

namespace Verdance.UI.Ecology;

/// <summary>The looks of the eco widgets: an element's row, a problem's row, the trend arrow and the tooltip bodies.</summary>
public static class EcoWidgetTemplates
{
    private static Sprite? trendLine;

    /// <summary>Short dashes that flow along a trend arrow's shaft.</summary>
    public static Sprite TrendLine => trendLine ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='8' height='4' viewBox='0 0 8 4'><rect x='0' y='0' width='5' height='4' rx='2' fill='white'/></svg>
        """, "TrendLine");

    /// <summary>A trend arrow: a flowing shaft and a head, turned up for a rise and down for a fall.</summary>
    public static Box Trend(Ref<DynamicView> view) => new()
    {
        Name = "Trend",
        Size = (22, 22),
        Built = rect =>
        {
            var line = new Box { Name = "Line", Anchor = Anchor.Center, Size = (12, 3), Offset = (4, 0) }.Build(rect);
            var raw = line.GameObject.AddComponent<RawImage>();
            raw.Sprite = TrendLine;
            raw.UvRect = new Rect(0, 0, 1.5f, 1);
            raw.Color = DynamicView.NoChange;
            raw.RaycastTarget = false;
            var head = new Icon("chevron-left", DynamicView.NoChange, 14) { Name = "Pointer", Anchor = Anchor.Left, Margin = (0, 0, 0, 0) }.Build(rect);
            var dynamic = rect.GameObject.AddComponent<DynamicView>();
            dynamic.line = raw;
            dynamic.growingArrow = rect;
            dynamic.pointer = head.GameObject.GetComponent<Image>()!;
            dynamic.pointer.GameObject.SetActive(false);
            rect.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
            view.Set(dynamic);
        },
    };

    /// <summary>A bar with its percentage after it, as a <see cref="ProgressBarView"/>.</summary>
    public static Row Bar(Ref<ProgressBarView> view, float width, float labelWidth = 48)
    {
        var (fill, label) = (new Ref<Image>(), new Ref<TextBlock>());
        return new Row
        {
            Name = "Bar",
            Spacing = 10,
            Children =
            {
                new ProgressBar(0f) { Name = "Progress", Size = (width, 8), Ref = fill },
                new Label("0%", 15) { Name = "Value", Size = (labelWidth, 20), Wrap = false, Weight = FontWeight.SemiBold, Align = TextAnchor.MiddleRight, Ref = label },
            },
            Built = rect =>
            {
                var bar = rect.GameObject.AddComponent<ProgressBarView>();
                bar.progress = fill.Value;
                bar.progressValue = label.Value;
                view.Set(bar);
            },
        };
    }

    /// <summary>One eco element's row of the region statistic: sign, name, bar, trend and the sign of its incident.</summary>
    public static EcoElementWidget StatisticElementItem(Transform parent)
    {
        var (title, bar, trend, sign, incident, incidentSign) = (new Ref<TextBlock>(), new Ref<ProgressBarView>(), new Ref<DynamicView>(), new Ref<Image>(), new Ref<Button>(), new Ref<Image>());
        RectTransform? incidentRoot = null;
        var rect = new Panel
        {
            Name = "EcoStatisticElementItem",
            Size = (0, 48),
            Color = new Color(1, 1, 1, 0.05f),
            Radius = 10,
            Shadow = false,
            Edge = false,
            Layout = PanelLayout.Row,
            Padding = (14, 8, 0, 0),
            Spacing = 12,
            Children =
            {
                new Icon("leaf", Theme.Earth, 22) { Name = "Sign", Ref = sign },
                new Label("", 16) { Name = "Title", Flex = 1, Size = (120, 24), Wrap = false, Shrink = true, Weight = FontWeight.Medium, Ref = title },
                Bar(bar, 150),
                Trend(trend),
                new Box
                {
                    Name = "Incident", Size = (44, 44), Built = r => incidentRoot = r,
                    Children = { new IconButton("triangle-exclamation", Theme.Warning) { Name = "Button", Anchor = Anchor.Fill, IconSize = 18, Ref = incident, Built = r => incidentSign.Set(r.Transform.GetChild(0).GameObject.GetComponent<Image>()!) } },
                },
            },
        }.Build(parent);
        var widget = rect.GameObject.AddComponent<EcoElementWidget>();
        widget.title = title.Value;
        widget.progressView = bar.Value;
        widget.dynamicView = trend.Value;
        var signWidget = sign.Value.GameObject.AddComponent<EcoElementSignWidget>();
        signWidget.elementImage = sign.Value;
        var indicator = rect.GameObject.AddComponent<IncidentIndicatorView>();
        indicator.root = incidentRoot!.GameObject;
        indicator.sign = incidentSign.Value;
        indicator.Button = incident.Value;
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<TooltipWidget>();
        return widget;
    }

    /// <summary>One eco problem's row: sign and name on the colour of its strength, a strength bar and the resolved mark.</summary>
    public static EcoProblemItem ProblemItem(Transform parent)
    {
        var (title, sign, fill, ground, check, value) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>(), new Ref<RoundedRect>(), new Ref<Image>(), new Ref<TextBlock>());
        var rect = new Panel
        {
            Name = "EcoProblemItem",
            Size = (0, 52),
            Radius = 10,
            Shadow = false,
            Edge = false,
            Ref = ground,
            Layout = PanelLayout.Row,
            Padding = (14, 14, 0, 0),
            Spacing = 12,
            Children =
            {
                new Icon("triangle-exclamation", Theme.Warning, 22) { Name = "Sign", Ref = sign },
                new Label("", 16) { Name = "Title", Flex = 1, Size = (140, 24), Wrap = false, Shrink = true, Weight = FontWeight.Medium, Ref = title },
                new ProgressBar(0f, Theme.Danger) { Name = "Progress", Size = (130, 8), Ref = fill },
                new Label("", 15) { Name = "Value", Size = (44, 24), Align = TextAnchor.MiddleRight, Wrap = false, Weight = FontWeight.SemiBold, Ref = value },
                new Icon("circle-check", Theme.Green, 20) { Name = "Resolved", Ref = check },
            },
        }.Build(parent);
        var item = rect.GameObject.AddComponent<EcoProblemItem>();
        item.title = title.Value;
        item.sign = sign.Value;
        item.progress = fill.Value;
        item.background = ground.Value;
        item.resolveCheckmark = check.Value.GameObject;
        item.valueLabel = value.Value;
        check.Value.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<TooltipWidget>();
        return item;
    }

    /// <summary>
    /// An element or problem a project works on: its sign in its colour and its name on a quiet chip, which opens what it is.
    /// The sign is named "Sign" for an element and "Problem" for a problem, the name "Text".
    /// </summary>
    public static RectTransform InfoChip(Transform parent, string name, string signName, Sprite sprite, Color color, string text)
    {
        var ground = new Ref<RoundedRect>();
        var rect = new Panel
        {
            Name = name,
            MinSize = (0, 44),
            Color = ChipColor,
            Radius = 10,
            Shadow = false,
            Edge = false,
            Ref = ground,
            Layout = PanelLayout.Row,
            Padding = (10, 12, 0, 0),
            Spacing = 8,
            Children =
            {
                new Picture(sprite, color) { Name = signName, Size = (18, 18) },
                new Label(text, 15) { Name = "Text", Wrap = false, Shrink = true, Weight = FontWeight.Medium },
                new Icon("circle-info", Theme.Quiet, 14) { Name = "More" },
            },
        }.Build(parent);
        var button = rect.GameObject.AddComponent<Button>();
        var body = ground.Value;
        button.StateChanged = state => body.Color = state switch
        {
            SelectionState.Highlighted => ChipHover,
            SelectionState.Pressed => ChipPress,
            _ => ChipColor,
        };
        rect.GameObject.AddComponent<TooltipWidget>();
        return rect;
    }

    /// <summary>
    /// The sheet that tells what an eco element is: its sign and name over its description, with a close button. One sheet
    /// is shared by every element of a window.
    /// </summary>
    public static EcoElementInfoWidget ElementInfoSheet(Transform parent, Insets margin)
    {
        var (sign, title, text, close) = (new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>());
        var body = InfoSheet("EcoElementToolTip", margin, sign, title, close, new Label("", 15, color: Description) { Name = "Description", Ref = text }).Build(parent);
        var info = body.GameObject.AddComponent<EcoElementInfoWidget>();
        info.title = title.Value;
        info.thumbnail = sign.Value;
        info.description = text.Value;
        return info;
    }

    /// <summary>
    /// The sheet that tells what an eco problem is and, on one line after its caption, which elements it harms; shared like
    /// the element's.
    /// </summary>
    public static EcoProblemInfoWidget ProblemInfoSheet(Transform parent, Insets margin, Ref<TextBlock> elementsCaption)
    {
        var (sign, title, text, close) = (new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>());
        RectTransform? elements = null;
        var body = InfoSheet("EcoProblemToolTip", margin, sign, title, close,
            new Label("", 15, color: Description) { Name = "Description", Ref = text },
            new Row
            {
                Name = "Harms",
                Spacing = 16,
                Children =
                {
                    new Label("", 14, color: Theme.Quiet) { Name = "ElementsTitle", Wrap = false, Ref = elementsCaption },
                    new Row { Name = "Elements", Spacing = 16, Built = r => elements = r },
                },
            }).Build(parent);
        sign.Value.Color = Theme.Warning;
        var info = body.GameObject.AddComponent<EcoProblemInfoWidget>();
        info.title = title.Value;
        info.thumbnail = sign.Value;
        info.description = text.Value;
        info.ecoElementItemsRoot = elements!;
        return info;
    }

    private static readonly Color ChipColor = new(1f, 1f, 1f, 0.06f);
    private static readonly Color ChipHover = new(1f, 1f, 1f, 0.12f);
    private static readonly Color ChipPress = new(1f, 1f, 1f, 0.03f);
    private static readonly Color Description = Color.Hex("#D5E2E0");

    // A raised sheet a shade lighter than the card it lies on, as tall as what it tells: the sign and the title share a line
    // with the close button. It hangs from the top of its margin.
    private static Panel InfoSheet(string name, Insets margin, Ref<Image> sign, Ref<TextBlock> title, Ref<Button> close, params Element[] content)
    {
        var sheet = new Panel
        {
            Name = name,
            Anchor = Anchor.FillTop,
            Margin = margin,
            Color = Color.Hex("#15323F"),
            Active = false,
            Layout = PanelLayout.Column,
            Padding = (20, 14, 10, 22),
            Spacing = 10,
            Built = r => r.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize,
            Children =
            {
                new Row
                {
                    Name = "Header", Size = (0, 44), Spacing = 12,
                    Children =
                    {
                        new Picture(null, Theme.Earth) { Name = "Sign", Size = (28, 28), Ref = sign },
                        new Label("", 20, bold: true) { Name = "Title", Flex = 1, Size = (200, 28), Wrap = false, Shrink = true, Ref = title },
                        new IconButton("xmark") { Name = "Close", Size = (44, 44), Ref = close },
                    },
                },
            },
        };
        sheet.Children.AddRange(content);
        return sheet;
    }

    /// <summary>The frame every tooltip body shares: a solid card with a close button.</summary>
    public static Panel TooltipBody(string name, Ref<Button> close, params Element[] content)
    {
        var column = new Column { Name = "Body", Anchor = Anchor.Fill, Margin = (24, 60, 22, 22), Spacing = 12 };
        column.Children.AddRange(content);
        return new Panel
        {
            Name = name,
            Anchor = Anchor.Fill,
            Color = Theme.PanelSolid,
            Active = false,
            Children =
            {
                column,
                new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 10, 10, 0), Size = (44, 44), Ref = close },
            },
        };
    }
}
