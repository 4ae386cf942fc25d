using Verdance.Toolkit;

namespace Verdance.Platform.Ads;

/// <summary>The one door through which the game would ask for an advert.</summary>
public interface IAdsService
{
    /// <summary>A rewarded video when <paramref name="onResult"/> is given, an interstitial when not.</summary>
    void Show(string placement, Action<bool>? onResult);

    Signal<AdsAvailableStatus> AdsNotIsAvailable { get; }
}
