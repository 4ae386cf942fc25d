/*
 * Greets the player and records that in the session data. Initialize connects the two buttons to
 * methods that close the current window through the injected UIService, and OnShow sets the flag.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Notices;

/// <summary>A welcome to the game, remembered once seen; both of its buttons only close it.</summary>
public sealed class WelcomeWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private AppSessionData appSessionData = null!;

    public Button VisitButton { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService UI, AppSessionData appSessionData)
    {
        this.UI = UI;
        this.appSessionData = appSessionData;
    }

    public void Initialize()
    {
        VisitButton.OnClick.Subscribe(_ => OnVisitButtonClick()).AddTo(disposables.Lifecycle);
        CloseButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);
    }

    /// <summary>
    /// The flag is set as soon as the window shows, so it holds whichever button ends it.
    /// </summary>
    public override void OnShow() => appSessionData.IsWelcomeShown.Value = true;

    /// <summary>
    /// Does the same as Leave, yet has its own handler, so either button can change without the
    /// other.
    /// </summary>
    public void OnVisitButtonClick() => UI.CloseCurrentWindow();

    public void Leave() => UI.CloseCurrentWindow();
}
