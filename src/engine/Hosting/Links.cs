namespace Verdance.Engine;

public static class Links
{
    /// <summary>Only absolute http and https addresses leave the game; a link is never handed to a shell.</summary>
    public static bool IsOpenable(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
}
