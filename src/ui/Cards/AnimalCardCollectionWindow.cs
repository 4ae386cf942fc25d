using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Cards;

/// <summary>Until the collection has its own window: a card that only closes.</summary>
public sealed class AnimalCardCollectionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;

    public Button closeButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui) => this.ui = ui;

    public void Initialize() => closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
}
