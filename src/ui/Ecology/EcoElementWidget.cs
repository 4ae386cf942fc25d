using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Views;

namespace Verdance.UI.Ecology;

/// <summary>
/// One eco element's bar: its share of the eco point scale as fill, colour and a counting percentage, and its trend as an
/// arrow. It follows the element each frame from its display until the next display or until the widget hides.
/// </summary>
public sealed class EcoElementWidget : PanelPresenter
{
    private EcoStateSettings settings = null!;
    private LocalizationService localizationService = null!;
    private CompositeDisposable? selection;
    private Gradient gradient = EcoStateGradient.Default;

    public TextBlock? title { get; set; }

    public DynamicView? dynamicView { get; set; }

    public ProgressBarView progressView { get; set; } = null!;

    /// <summary>The element shown now.</summary>
    public GameEntity? Element { get; private set; }

    [Inject]
    public void Construct(EcoStateSettings settings, LocalizationService localizationService, [Inject(Optional = true)] CoreUISettings? uiSettings)
    {
        gradient = EcoStateGradient.Of(uiSettings);
        this.settings = settings;
        this.localizationService = localizationService;
    }

    public void DisplayEcoElement(GameEntity ecoStateEntity)
    {
        if (selection is null || selection.IsDisposed)
            selection = new CompositeDisposable().AddTo(disposables.Visibility);
        selection.Clear();
        Element = ecoStateEntity;
        if (title is not null && localizationService.TitleOf(ecoStateEntity) is { } name)
            title.Text = name;
        Observable.EveryValueChanged(ecoStateEntity, e => e.HasEcoPoints ? e.EcoPoints.Value : 0f).Subscribe(Show).AddTo(selection);
        if (ecoStateEntity.HasDifference && dynamicView is { } trend)
            Observable.EveryValueChanged(ecoStateEntity, e => e.HasDifference ? e.Difference.Value : 0f).Subscribe(d => trend.SetDynamic(d, 0.5f)).AddTo(selection);
    }

    private void Show(float points)
    {
        var share = settings.PointsToCompleteness(points);
        progressView.SetFillAmount(share).SetColor(EcoStateGradient.Evaluate(gradient, share)).SetLabel(settings.PointsToPercent(points));
    }
}
