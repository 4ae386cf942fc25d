/*
 * Tells whether an advert can be shown; each value but AVAILABLE is a reason against it.
 */
namespace Verdance.Platform.Ads;

public enum AdsAvailableStatus
{
    AVAILABLE = 0,
    NETWORK_NOT_REACHABLE = 1,
    NOT_LOADED = 2,
    NOT_FOUND = 3,
}

public static class AdsAvailableStatusExtension
{
    public static bool IsAvailable(this AdsAvailableStatus status) => status == AdsAvailableStatus.AVAILABLE;
}
