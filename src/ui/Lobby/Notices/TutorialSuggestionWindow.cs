/*
 * Turns the player's answer to the tutorial offer into one of two signals. Construct supplies the
 * signals and services, Initialize ties the buttons to them, and OnShow records in the session
 * data that the offer was made.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Notices;

/// <summary>Offers the tutorial before a first game: yes starts the tutorial game, no the chosen game as it stands.</summary>
public sealed class TutorialSuggestionWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private AppSessionData appSessionData = null!;
    private UIService ui = null!;
    private Signal newGameReqested = null!;
    private Signal tutorialRequested = null!;

    public Button acceptButton { get; set; } = null!;

    public Button declineButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    [Inject]
    public void Construct(AppSessionData appSessionData, UIService ui, Signal newGameReqested, Signal tutorialRequested)
    {
        this.appSessionData = appSessionData;
        this.ui = ui;
        // Both signals have the same type, so swapping them would still compile and make each
        // button start the other game.
        this.newGameReqested = newGameReqested;
        this.tutorialRequested = tutorialRequested;
    }

    public void Initialize()
    {
        acceptButton.OnClick.Subscribe(_ => tutorialRequested.Invoke()).AddTo(disposables.Lifecycle);
        // Accept and decline only raise their signal; neither closes the window here.
        declineButton.OnClick.Subscribe(_ => newGameReqested.Invoke()).AddTo(disposables.Lifecycle);
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
    }

    /// <summary>
    /// Set on showing, not on answering, so leaving by the close button counts as suggested too.
    /// </summary>
    public override void OnShow() => appSessionData.TutorialSuggested.Value = true;
}
