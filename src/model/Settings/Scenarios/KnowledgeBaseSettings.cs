using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The content of the knowledge base window.</summary>
public sealed class KnowledgeBaseSettings : SettingsAsset
{
    /// <summary>Localization key of the title.</summary>
    public string Title { get; set; } = "";

    /// <summary>Localization key of the content.</summary>
    public string Content { get; set; } = "";

    /// <summary>Template of the illustration.</summary>
    public GameObject Illustration { get; set; } = null!;
}
