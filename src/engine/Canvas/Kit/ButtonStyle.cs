namespace Verdance.Engine.UI.Kit;

public enum ButtonStyle
{
    /// <summary>The one green call to action of a screen.</summary>
    Primary,

    /// <summary>A dark panel button.</summary>
    Secondary,
}
