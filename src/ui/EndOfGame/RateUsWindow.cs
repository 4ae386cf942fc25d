using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.EndOfGame;

/// <summary>
/// The request for a rating at the end of a won session. Showing it counts as asked, whatever the answer, "later"
/// included, so the player is asked once across all sessions. Without a store identifier there is nowhere to rate and
/// the chain leaves it out; so it does where the platform opens no store links (a desktop opens web pages only).
/// </summary>
public sealed class RateUsWindow : WindowPresenter, KiroEcs.Iinitializable, IClosingWindow
{
    private AppSessionData appSessionData = null!;
    private ExternalServicesSettings services = null!;
    private bool closeRaised;

    public Button LaterButton { get; set; } = null!;

    public Button NoButton { get; set; } = null!;

    public Button RateButton { get; set; } = null!;

    /// <summary>The player answered; raised once per showing.</summary>
    public event Action? OnWindowClosed;

    /// <summary>There is a store page to send the player to, and this platform can open it: a prompt must not offer a dead link.</summary>
    public bool IsAvailable => GetAppURL(services.StoreApplicationId) is { Length: > 0 } url && Links.IsOpenable(url, out _);

    [Inject]
    public void Construct(AppSessionData appSessionData, ExternalServicesSettings services)
    {
        this.appSessionData = appSessionData;
        this.services = services;
    }

    /// <summary>The store's rating page for the identifier, or the store's web page when that is what is given; empty for none.</summary>
    public static string GetAppURL(string? applicationId)
    {
        if (string.IsNullOrWhiteSpace(applicationId))
            return "";
        var id = applicationId.Trim();
        return Links.IsOpenable(id, out _) ? id : "market://details?id=" + id + "&reviewId=0";
    }

    public void Initialize()
    {
        LaterButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);
        NoButton.OnClick.Subscribe(_ => OnNoButtonClick()).AddTo(disposables.Lifecycle);
        RateButton.OnClick.Subscribe(_ => OnRateButtonClick()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters)
    {
    }

    public override void OnShow()
    {
        closeRaised = false;
        appSessionData.IsRated.Value = true;
    }

    public void Leave() => RaiseClosed();

    public void OnNoButtonClick() => RaiseClosed();

    public void OnRateButtonClick()
    {
        if (closeRaised)
            return;
        if (GetAppURL(services.StoreApplicationId) is { Length: > 0 } url)
            Runtime.Current.Platform.OpenUrl(url);
        RaiseClosed();
    }

    private void RaiseClosed()
    {
        if (closeRaised || OnWindowClosed is null)
            return;
        closeRaised = true;
        OnWindowClosed();
    }
}
