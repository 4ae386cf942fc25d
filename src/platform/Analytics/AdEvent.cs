/*
 * Gives advert reports a type of their own for the ads stream and keeps names and values for their
 * parameters. The event's name is handed to the CompositeEvent base. AnalyticsEvent.AdsShown
 * creates such an event with its own literal names, not with these constants.
 */
namespace Verdance.Platform.Analytics;

/// <summary>An advert's analytics event, pushed on the ads stream.</summary>
public sealed class AdEvent(string name) : CompositeEvent<AdEvent>(name)
{
    public const string WatchedName = "video_ads_watch";
    public const string RequestedName = "video_ads_available";

    public static class AdType
    {
        public const string ParameterName = "ad_type";
        public const string Rewarded = "rewarded";
        public const string Interstitial = "interstitial";
    }

    public static class Placement
    {
        public const string ParamaterName = "placement";
    }

    public static class Availability
    {
        public const string ParameterName = "availability";
    }

    public static class RewardResult
    {
        public const string ParameterName = "result";
        public const string Success = "success";
        public const string Watched = "watched";
        /// <summary>
        /// The text is what counts in a report, not the identifier: this one reads "canceled".
        /// </summary>
        public const string Cancelled = "canceled";
        public const string FailedToShow = "failed";
        public const string NotAvailable = "not_available";
        public const string UnknownError = "unknown_error";
    }
}
