using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One partner organisation and its web pages per language.</summary>
public sealed class PartnerSettings : SettingsAsset
{
    /// <summary>The partner's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Logo.</summary>
    public Sprite? Logo { get; set; }

    /// <summary>Template of the partner's shield shown in the event window.</summary>
    public GameObject VerticalShieldTemplate { get; set; } = null!;

    /// <summary>Texture of the partner's eco events.</summary>
    public Texture2D? EcoEventTexture { get; set; }

    /// <summary>Web page opened when no page matches the language.</summary>
    public string FallbackUrl { get; set; } = "";

    /// <summary>Web pages per language.</summary>
    public List<Node> UrlNodes { get; set; } = [];

    /// <summary>The page of the first node of that language; false and an empty address when none matches.</summary>
    public bool TryGetLocalizedUrl(string language, out string url)
    {
        url = "";
        foreach (var node in UrlNodes)
        {
            if (string.Equals(node.Language, language, StringComparison.Ordinal))
            {
                url = node.URL;
                return true;
            }
        }
        return false;
    }

    /// <summary>A web page for one language.</summary>
    public sealed class Node
    {
        /// <summary>The language's name in the platform's language list, for example "English".</summary>
        public string Language { get; set; } = "";

        public string URL { get; set; } = "";
    }
}
