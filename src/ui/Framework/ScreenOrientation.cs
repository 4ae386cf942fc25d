namespace Verdance.UI.Framework;

/// <summary>How the screen is held; a desktop window wider than high counts as landscape with its top up.</summary>
public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
    LandscapeRight,
}
