/*
 * Opens the knowledge base window on a click with its settings as the parameter; they are read at
 * click time and may be assigned after Initialize, while the button must be set before it.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>A button that opens one page of the knowledge base.</summary>
public sealed class KnowledgeBaseWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;

    public KnowledgeBaseSettings settings { get; set; } = new();

    public Button button { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui) => this.ui = ui;

    public void Initialize() => button.OnClick.Subscribe(_ => ui.DisplayWindow<KnowledgeBaseWindow>(settings)).AddTo(disposables.Lifecycle);
}
