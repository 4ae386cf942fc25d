using System.Numerics;

namespace Verdance.Engine.UI;

/// <summary>
/// Keeps its rectangle inside the part of the screen clear of notches and rounded corners: its anchors follow the screen's
/// safe area (as fractions of the screen) and its offsets are zero. Put it on the one object that holds a window's content.
/// The safe area is kept y up, so its <c>Top</c> is the lower edge and its <c>Bottom</c> the upper one.
/// </summary>
public sealed class SafeArea : Behaviour
{
    private System.Drawing.RectangleF applied;
    private Vector2 appliedScreen;

    /// <summary>The screen's safe-area insets in units of a canvas: each pixel inset times canvas width over screen width.</summary>
    public static Insets Offsets(Canvas canvas, ScreenInfo screen)
    {
        var k = canvas.RootCanvas.RectTransform.Rect.Width / screen.Width;
        var area = screen.SafeArea;
        return new Insets(area.Left * k, (screen.Width - area.Right) * k, (screen.Height - area.Bottom) * k, area.Top * k);
    }

    /// <summary>Sets a rectangle's anchors to the screen's safe area.</summary>
    public static void Fit(RectTransform rect, ScreenInfo screen)
    {
        var area = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        rect.Place(new Vector2(area.Left, area.Top) / size, new Vector2(area.Right, area.Bottom) / size, rect.Pivot, Vector2.Zero, Vector2.Zero);
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var screen = GameObject.Runtime.Screen;
        var size = new Vector2(screen.Width, screen.Height);
        if (screen.SafeArea == applied && size == appliedScreen)
            return;
        applied = screen.SafeArea;
        appliedScreen = size;
        if (Transform is RectTransform rect)
            Fit(rect, screen);
    }
}
