using System.Numerics;

namespace Verdance.Engine.UI;

/// <summary>
/// Keeps one runtime's canvases: fits the root ones to the screen and lays out the dirty ones once a frame, after the tweens
/// of the late update have moved things.
/// </summary>
public sealed class CanvasSystem
{
    /// <summary>Layout runs in the late update phase after tweens (which use lower orders).</summary>
    public const int LayoutHookOrder = 100;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> batches = new();
    private bool orderDirty = true;
    private long registrations;

    internal CanvasSystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddFrameHook(FramePhase.LateUpdate, Refresh, LayoutHookOrder);
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Every canvas drawn as a batch of its own, active, in drawing order (lowest sorting order first).</summary>
    public IReadOnlyList<Canvas> DrawOrder
    {
        get
        {
            if (orderDirty)
                SortBatches();
            return batches;
        }
    }

    /// <summary>Fits root canvases to the screen and rebuilds the layout of those that changed.</summary>
    public void Refresh()
    {
        var screen = runtime.Screen;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
                continue;
            Fit(canvas, screen);
            if (canvas.LayoutDirty)
                LayoutRebuilder.Rebuild(canvas);
        }
    }

    internal void Add(Canvas canvas)
    {
        canvas.Registration = registrations++;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        orderDirty = true;
    }

    internal void OrderChanged() => orderDirty = true;

    private static void Fit(Canvas canvas, ScreenInfo screen)
    {
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>();
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScale(screen) : screen.Scale;
        if (!(scale > 0))
            scale = 1f;
        canvas.ScaleFactor = scale;
        var rect = canvas.RectTransform;
        if (rect.Parent is not null)
            return;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.LocalPosition = Vector3.Zero;
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(screen.Width / scale, screen.Height / scale));
    }

    private void SortBatches()
    {
        orderDirty = false;
        batches.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.DrawsOwnBatch)
                batches.Add(canvas);
        }

        // Insertion sort: stable (equal orders keep the order they were made in) and allocation free.
        for (var i = 1; i < batches.Count; i++)
        {
            var item = batches[i];
            var j = i - 1;
            while (j >= 0 && Compare(batches[j], item) > 0)
            {
                batches[j + 1] = batches[j];
                j--;
            }

            batches[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Registration.CompareTo(b.Registration);
    }
}
