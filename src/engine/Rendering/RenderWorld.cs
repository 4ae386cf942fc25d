using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// What a runtime has to draw: its live cameras and renderers, and the light the lit shaders share. A renderer reads it
/// after the frame's step.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new(256);
    private bool camerasSorted = true;
    private int nextSequence;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Live cameras, lowest <see cref="Camera.Depth"/> first (drawn first); equal depths keep the order they woke in.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted)
            {
                SortCameras();
                camerasSorted = true;
            }

            return cameras;
        }
    }

    /// <summary>The camera the game treats as its main one: the live one marked main, else the first drawn.</summary>
    public Camera? MainCamera
    {
        get
        {
            var list = Cameras;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].IsMain)
                    return list[i];
            }

            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>Direction the sunlight travels, world space; the map is lit from the upper left, slightly from the front.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -1f, 0.35f));

    public Color LightColor { get; set; } = new(1f, 0.97f, 0.9f);

    public Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.58f);

    internal void Add(Camera camera)
    {
        camera.Sequence = nextSequence++;
        cameras.Add(camera);
        camerasSorted = false;
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void DepthChanged() => camerasSorted = false;

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        renderer.Index = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // Swap with the last so removal stays cheap with thousands of props; draw order comes from sorting, not this list.
        var index = renderer.Index;
        if ((uint)index >= (uint)renderers.Count || !ReferenceEquals(renderers[index], renderer))
            return;
        var last = renderers[^1];
        renderers[index] = last;
        last.Index = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.Index = -1;
    }

    private void SortCameras()
    {
        // Insertion sort: stable, allocation-free, and the list is a handful long.
        for (var i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            var j = i - 1;
            while (j >= 0 && Compare(cameras[j], item) > 0)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = item;
        }
    }

    private static int Compare(Camera a, Camera b)
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }
}
