using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Hud;

/// <summary>
/// The saved initiative packs: the number counts to each new value, and from the second change on a pop-up beside it shows
/// the change, as the initiative counter does.
/// </summary>
public sealed class InitiativePacksDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const int Chunks = 20;
    private const float TweenDuration = 1f;
    private ReactiveProperty<int> initiativePacks = null!;

    public TextBlock initiativesPacksLabel { get; set; } = null!;

    /// <summary>The change pop-up; a template without one shows none.</summary>
    public TextBlock? initiativesDelta { get; set; }

    [Inject]
    public void Construct(ReactiveProperty<int> initiativePacks) => this.initiativePacks = initiativePacks;

    public void Initialize()
    {
        // Injected again with the same or another source: the last one's watches end first.
        disposables.Lifecycle.Clear();
        disposables.Visibility.Clear();
        if (initiativesDelta is not null)
            new CounterDelta(initiativesDelta).Follow(initiativePacks, disposables.Lifecycle, disposables.Visibility);
        initiativePacks.Subscribe(packs => initiativesPacksLabel.TweenNumbers(packs, TweenDuration, Chunks, "", disposables.Visibility))
            .AddTo(disposables.Visibility);
    }
}
