using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.EndOfGame;

/// <summary>The win screen: the world is stable again, with the year and the length of the session. OK goes on along the chain.</summary>
public sealed class WinWindow : WindowPresenter, KiroEcs.Iinitializable, IClosingWindow
{
    private UIFactoryBase uiFactory = null!;
    private GameEntity tick = null!;
    private bool closeRaised;

    public Button OkButton { get; set; } = null!;

    public GameDurationWidget Duration { get; set; } = null!;

    /// <summary>The player is done with the screen; raised once per showing.</summary>
    public event Action? OnWindowClosed;

    [Inject]
    public void Construct(UIFactoryBase uiFactory, GameEntity tick)
    {
        this.uiFactory = uiFactory;
        this.tick = tick;
    }

    public void Initialize() => OkButton.OnClick.Subscribe(_ => OnOkButtonClick()).AddTo(disposables.Lifecycle);

    public override void OnShow()
    {
        closeRaised = false;
        uiFactory.InjectWidget(Duration, tick);
    }

    public void OnOkButtonClick()
    {
        if (closeRaised || OnWindowClosed is null)
            return;
        closeRaised = true;
        OnWindowClosed();
    }
}
