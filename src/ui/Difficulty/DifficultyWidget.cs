using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Difficulty;

/// <summary>
/// One card of the difficulty choice; the chosen card grows, lights up and shows its play label. Its difficulty, and whether
/// it is the tutorial game, reach the options of the next session only when the player starts with it.
/// </summary>
public sealed class DifficultyWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const float ChosenLabelY = -30f;
    private const float RestingLabelY = -90f;

    private CoreOptionsData options = null!;
    private readonly List<Tween> transitions = new(3);

    public Difficulties difficulty { get; set; }

    public bool isTutorialEnabled { get; set; }

    /// <summary>Seconds of every selection tween.</summary>
    public float transitionDuration { get; set; } = 0.25f;

    public Ease transitionEase { get; set; } = Ease.OutCubic;

    public float selectedSize { get; set; } = 1.06f;

    public Color InactiveIllustrationColor { get; set; } = Color.Hex("#7F9398");

    public Image background { get; set; } = null!;

    public Button clickHandler { get; set; } = null!;

    /// <summary>Anchored at the top of the card's footer, which clips it: it rises into view when the card is chosen.</summary>
    public RectTransform playLabel { get; set; } = null!;

    public ReactiveProperty<bool> Selected { get; private set; } = new(false);

    public Difficulties Difficultiy => difficulty;

    public bool IsTutorialEnabled => isTutorialEnabled;

    [Inject]
    public void Construct(CoreOptionsData options) => this.options = options;

    public void Initialize()
    {
        Selected = new ReactiveProperty<bool>(false);
        Selected.Subscribe(Animate).AddTo(disposables.Lifecycle);
        clickHandler.OnClick.Subscribe(_ => Selected.Value = true).AddTo(disposables.Lifecycle);
    }

    /// <summary>Writes the card's choice into the options of the next session.</summary>
    public void ApplyOptions()
    {
        options.Difficulty = difficulty;
        options.IsTutorialEnabled = isTutorialEnabled;
    }

    private void Animate(bool chosen)
    {
        foreach (var tween in transitions)
            tween.Kill();
        transitions.Clear();
        var tweens = Runtime.Current.Tweens;
        var rect = Rect;
        var scale = chosen ? selectedSize : 1f;
        transitions.Add(tweens.To(() => rect.LocalScale.X, s =>
            {
                rect.LocalScale = new System.Numerics.Vector3(s, s, 1f);
                rect.MarkLayoutDirty();
            }, scale, transitionDuration)
            .SetEase(transitionEase).SetIgnoreTimeScale());
        transitions.Add(tweens.To(() => background.Color, c => background.Color = c, chosen ? Color.White : InactiveIllustrationColor, transitionDuration)
            .SetEase(transitionEase).SetIgnoreTimeScale());
        transitions.Add(tweens.To(() => playLabel.AnchoredPosition.Y, y => playLabel.AnchoredPosition = new System.Numerics.Vector2(playLabel.AnchoredPosition.X, y),
                chosen ? ChosenLabelY : RestingLabelY, transitionDuration)
            .SetEase(transitionEase).SetIgnoreTimeScale());
    }
}
