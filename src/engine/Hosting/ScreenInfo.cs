using System.Drawing;

namespace Verdance.Engine;

/// <summary>The window's drawable area in pixels, its density, and the part of it clear of notches and rounded corners.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>Pixels per layout unit: 2 on a typical high-density display.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>In pixels from the bottom-left corner, y up.</summary>
    public RectangleF SafeArea { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Whether the window is minimised; nothing is drawn then.</summary>
    public bool Minimized { get; internal set; }

    public event Action? Resized;

    public void Set(int width, int height, float scale, RectangleF? safeArea = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var area = safeArea ?? new RectangleF(0, 0, width, height);
        if (width == Width && height == Height && scale == Scale && area == SafeArea)
            return;
        Width = width;
        Height = height;
        Scale = scale > 0 ? scale : 1f;
        SafeArea = area;
        Resized?.Invoke();
    }
}
