namespace Verdance.UI.Framework;

/// <summary>How far the screen's safe area lies inside each edge, in canvas units.</summary>
public readonly record struct SafeAreaOffset(float left, float right, float top, float bottom);
