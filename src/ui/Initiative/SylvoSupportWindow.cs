using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>Tells the player that the wildlife charity has paid for an initiative event they approved.</summary>
public sealed class SylvoSupportWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;

    public Button OkButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui) => UI = ui;

    public void Initialize() => OkButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);

    public void Leave() => UI.CloseCurrentWindow();
}
