using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>Warns that too many projects wait to be built; it shows only its own texts.</summary>
public sealed class LargePendingProjectsQueueWarningWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;

    public Button closeButton { get; set; } = null!;

    public Button okButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui) => this.ui = ui;

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        okButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
    }
}
