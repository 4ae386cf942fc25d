using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.UI.Lobby.Links;

/// <summary>Opening pages outside the game: a partner's page in the player's language, or its page for everyone.</summary>
public static class PartnerPages
{
    public const string Russian = "Russian";

    public static string? UrlFor(PartnerSettings? partner, string language)
    {
        if (partner is null)
            return null;
        if (partner.TryGetLocalizedUrl(language, out var url) && url.Length > 0)
            return url;
        return partner.FallbackUrl.Length > 0 ? partner.FallbackUrl : null;
    }

    /// <summary>Says whether the page went to the browser; an empty or refused address is logged, not thrown.</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("No web page is configured for this link.");
            return false;
        }

        if (Runtime.Current.Platform.OpenUrl(url))
            return true;
        Log.Warning("The page " + url + " could not be opened.");
        return false;
    }
}
