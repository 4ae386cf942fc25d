using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One language and the font its texts use.</summary>
public sealed class FontNode
{
    /// <summary>The language in the platform's language list.</summary>
    public string language { get; set; } = "";

    /// <summary>The language's name, as the saved choice and the text table use it (for example "English").</summary>
    public string languageName { get; set; } = "";

    /// <summary>The font of that language.</summary>
    public Verdance.Engine.UI.Font TextAsset { get; set; } = null!;
}
