using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>
/// Hides a piece of the interface that the layout left too small to be worth showing, such as a side picture on a narrow
/// screen. It looks once, a frame after it starts, when layout has given the rectangle its size.
/// </summary>
public sealed class OptionalDisplay : Behaviour
{
    public float _minVerticalSize;
    public bool _useMinVerticalSize;
    public float _minHorizontalSize;
    public bool _useMinHorizontalSize;

    private IDisposable? waiting;

    /// <summary>
    /// Shows the object exactly when its rectangle is taller than the minimum height, then, when that test is on, exactly when
    /// it is wider than the minimum width; with both on, the width decides.
    /// </summary>
    public void Fit()
    {
        if (Transform is not RectTransform rect)
            return;
        var size = rect.Rect.Size;
        if (_useMinVerticalSize)
            GameObject.SetActive(size.Y > _minVerticalSize);
        if (_useMinHorizontalSize)
            GameObject.SetActive(size.X > _minHorizontalSize);
    }

    protected override void Start() => waiting = GameObject.Runtime.Timers.AfterFrames(1, Fit);

    protected override void OnDestroy() => waiting?.Dispose();
}
