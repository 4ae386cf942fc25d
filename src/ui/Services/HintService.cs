using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Platform.Localization;
using Verdance.Simulation.Screens;
using Verdance.UI.Framework;

namespace Verdance.UI.Services;

/// <summary>Short timed hints over the game screen, such as why a volunteer could not be sent. Texts arrive translated.</summary>
public sealed class HintService(UIService ui, LocalizationService? localization = null) : IHints
{
    void IHints.DisplayHint(string text, float seconds) => DisplayHint(text, seconds);

    /// <summary>The hint's object, which removes itself when its time is up.</summary>
    public GameObject DisplayHint(string text, float time)
    {
        var hint = Template(ui.Canvas.Transform);
        hint.Initialize(text, time, localization);
        return hint.GameObject;
    }

    /// <summary>The hint above the region panel: a green badge and a bubble of text that wraps, never wider than 520.</summary>
    public static HintViewModel Template(Transform canvas)
    {
        var (text, bubble, badge) = (new Ref<TextBlock>(), new Ref<RectTransform>(), new Ref<RectTransform>());
        var rect = new Row
        {
            Name = "UnitTargetHint",
            Anchor = Anchor.Bottom,
            Margin = (0, 0, 0, 112),
            Spacing = 12,
            Children =
            {
                new Panel
                {
                    Name = "Character", Size = (52, 52), Radius = 26, Color = Theme.Green,
                    Built = r => badge.Set(r),
                    Children = { new Icon("seedling", Theme.Ink, 24) { Anchor = Anchor.Center } },
                },
                new Panel
                {
                    Name = "Speach", Layout = PanelLayout.Row, Padding = (18, 18, 12, 12), Color = Theme.PanelSolid, Built = r => bubble.Set(r),
                    Children = { new Label("", 16) { Name = "Text", Weight = FontWeight.Medium, Ref = text, Built = r => r.GameObject.AddComponent<LayoutElement>() } },
                },
            },
        }.Build(canvas);
        rect.Transform.SetAsLastSibling();
        var hint = rect.GameObject.AddComponent<HintViewModel>();
        hint.text = text.Value;
        hint.characterAnim = badge.Value.GameObject.AddComponent<CanvasGroup>();
        hint.speachAnim = bubble.Value.GameObject.AddComponent<CanvasGroup>();
        return hint;
    }
}
