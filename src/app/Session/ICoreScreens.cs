using Verdance.Platform.Ads;

namespace Verdance.App.Session;

/// <summary>What the steering of a session needs of the session's window manager.</summary>
public interface ICoreScreens : IDisposable
{
    /// <summary>The window in front.</summary>
    CoreScreen Current { get; }

    /// <summary>The window in front is a popup over another.</summary>
    bool IsPopupInFront { get; }

    /// <summary>A rating link can be built, so the rating window has something to offer.</summary>
    bool IsRateUsAvailable { get; }

    /// <summary>Creates every window of the session and makes <paramref name="first"/> current; the back key works from then on.</summary>
    void Initialize(CoreScreen first);

    /// <summary>Shows the window in front; <paramref name="onClosed"/> runs once when the player closes it.</summary>
    void Show(CoreScreen screen, Action? onClosed = null);

    /// <summary>Shows the card reward of a won or lost session.</summary>
    void ShowCardsReward(bool won, Action onClosed);

    /// <summary>Shows why no advert could be shown.</summary>
    void ShowNoInternetConnection(AdsAvailableStatus status);

    void CloseCurrent();

    /// <summary>The back key runs <paramref name="action"/> while that window is in front.</summary>
    void OnBack(CoreScreen screen, Action action);

    /// <summary>The back key does nothing while that window is in front.</summary>
    void NoBack(CoreScreen screen);
}
