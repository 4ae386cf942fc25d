using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Links;

/// <summary>A window that offers one of the game's own pages; it stays open after the page has gone to the browser.</summary>
public abstract class ExternalPageWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LinkSettings links = null!;

    public Button button { get; set; } = null!;

    public Button close { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, LinkSettings? links = null)
    {
        this.ui = ui;
        this.links = links ?? new LinkSettings();
    }

    public void Initialize()
    {
        button.OnClick.Subscribe(_ => OnButtonClick()).AddTo(disposables.Lifecycle);
        close.OnClick.Subscribe(_ => OnCloseClick()).AddTo(disposables.Lifecycle);
    }

    public void OnButtonClick() => PartnerPages.Open(PageOf(links));

    public void OnCloseClick() => ui.CloseCurrentWindow();

    protected abstract string PageOf(LinkSettings links);
}
