/*
 * Stores the player's answer on data processing in the session data, then closes. Initialize wires
 * the two buttons and the language change; showing the window or switching language starts a
 * layout pass spread over two frames that ends scrolled to the top. The static Open is separate
 * from that flow and only sends the player to the web page.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Links;

namespace Verdance.UI.Lobby.Settings;

/// <summary>
/// Asks whether the game may send its anonymous statistics. Either answer is told to the listeners even when it repeats the
/// last one, since answering at all is what marks the question as answered.
/// </summary>
public sealed class PrivacyPolicyWindow : WindowPresenter, KiroEcs.Iinitializable
{
    /// <summary>
    /// Shared by all instances because Open is static; it holds the address from the latest
    /// Construct that was given link settings.
    /// </summary>
    private static string pageAddress = "";

    private UIService ui = null!;
    private AppSessionData appSessionData = null!;
    private LocalizationService localization = null!;

    public Button acceptButton { get; set; } = null!;

    public Button declineButton { get; set; } = null!;

    public ScrollRect scrollRect { get; set; } = null!;

    public GameObject scrollBar { get; set; } = null!;

    public RectTransform group { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, AppSessionData appSessionData, LocalizationService localization, LinkSettings? links = null)
    {
        this.ui = ui;
        this.appSessionData = appSessionData;
        this.localization = localization;
        if (links is not null)
            pageAddress = links.PrivacyPolicyUrl;
    }

    /// <summary>The privacy policy's web page, outside the game.</summary>
    public static void Open() => PartnerPages.Open(pageAddress);

    public void Initialize()
    {
        acceptButton.OnClick.Subscribe(_ => Answer(true)).AddTo(disposables.Lifecycle);
        declineButton.OnClick.Subscribe(_ => Answer(false)).AddTo(disposables.Lifecycle);
        localization.LocalizationChange.Subscribe(_ => RefreshLayout()).AddTo(disposables.Lifecycle);
    }

    public override void OnShow() => RefreshLayout();

    /// <summary>
    /// Requested in frame n, the group is marked dirty in n+1 and scrolled in n+2. Both timers sit
    /// in the Visibility scope, unlike the subscriptions, which sit in Lifecycle.
    /// </summary>
    public void RefreshLayout() => Runtime.Current.Timers.AfterFrames(1, RebuildLayout).AddTo(disposables.Visibility);

    public void RebuildLayout()
    {
        group.MarkLayoutDirty();
        Runtime.Current.Timers.AfterFrames(1, () => scrollRect.VerticalNormalizedPosition = 1).AddTo(disposables.Visibility);
    }

    private void Answer(bool allowed)
    {
        var answer = appSessionData.IsUserDataProcessingEnabled;
        // Setting an R3 reactive property to the value it already has notifies nobody, so a
        // repeated answer, such as true over true, is pushed with ForceNotify.
        if (answer.Value == allowed)
            answer.ForceNotify();
        else
            answer.Value = allowed;
        ui.CloseCurrentWindow();
    }
}
