using System.Numerics;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>An eco event that presents a partner organisation's real-world activity.</summary>
public sealed class ReferencedEcoEventSettings : SettingsAsset
{
    /// <summary>Map position.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The partner organisation.</summary>
    public PartnerSettings Partner { get; set; } = null!;

    /// <summary>Localization key of the title.</summary>
    public string Title { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>Web address opened from the event window.</summary>
    public string Link { get; set; } = "";

    /// <summary>Illustration.</summary>
    public Sprite? Illustration { get; set; }

    /// <summary>Weight in the random choice among referenced events.</summary>
    public int Weight { get; set; }

    /// <summary>The action button has its own text.</summary>
    public bool HasCusomActionText { get; set; }

    /// <summary>Localization key of that text.</summary>
    public string CustomActionText { get; set; } = "";
}
