using System.Globalization;
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit;

/// <summary>
/// The smoothed frame time and frame rate, as a line along the top of the screen over everything else. The line is a label on
/// a canvas of its own, drawn last and never hit by the pointer.
/// </summary>
public sealed class FPSMeter : Behaviour
{
    /// <summary>Past this many different texts the cache starts again; a steady game shows a few dozen.</summary>
    private const int MaxCachedTexts = 1024;

    public Color color = new(1f, 0f, 0f, 1f);

    /// <summary>The frame time in seconds, each frame moved a tenth of the way to the last real one.</summary>
    public float deltaTime;

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private GameObject? overlay;
    private Canvas? canvas;
    private TextBlock? label;

    /// <summary>The label the meter writes to, made when the meter wakes.</summary>
    public TextBlock? Label => label;

    protected override void Awake()
    {
        var canvasRect = new RectTransform();
        overlay = new GameObject("FPSMeter", canvasRect);
        canvas = overlay.AddComponent<Canvas>();
        canvas.SortingOrder = int.MaxValue;
        var labelRect = new RectTransform();
        _ = new GameObject("Label", labelRect);
        labelRect.SetParent(canvasRect, false);
        label = labelRect.GameObject.AddComponent<TextBlock>();
        label.Alignment = TextAnchor.UpperLeft;
        label.Wrap = false;
        label.RichText = false;
        label.RaycastTarget = false;
        overlay.SetActive(IsActiveAndEnabled);
    }

    protected override void OnEnable() => overlay?.SetActive(true);

    protected override void OnDisable() => overlay?.SetActive(false);

    protected override void OnDestroy() => GameObject.Destroy(overlay);

    protected override void Update()
    {
        var runtime = GameObject.Runtime;
        deltaTime += (runtime.Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (label is null || canvas is null)
            return;

        // A meter kept across scene loads keeps its line with it.
        var scenes = runtime.Scenes;
        if (ReferenceEquals(GameObject.Scene, scenes.PersistentScene) && !ReferenceEquals(overlay!.Scene, scenes.PersistentScene))
            GameObject.DontDestroyOnLoad(overlay);

        // A strip across the top of the screen, a fiftieth of its height, in whole pixels.
        var screen = runtime.Screen;
        var height = screen.Height * 2 / 100;
        var units = canvas.ScaleFactor;
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(screen.Width, height) / units);
        label.FontSize = height / units;
        label.Color = color;

        // "{0:0.0} ms ({1:0.} fps)", written piece by piece: the interpolated form allocates on every call.
        Span<char> buffer = stackalloc char[64];
        var written = 0;
        Append(buffer, ref written, deltaTime * 1000f, "0.0");
        Append(buffer, ref written, " ms (");
        Append(buffer, ref written, 1f / deltaTime, "0.");
        Append(buffer, ref written, " fps)");
        var chars = buffer[..written];
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(chars, out var text))
        {
            if (texts.Count >= MaxCachedTexts)
                texts.Clear();
            text = chars.ToString();
            texts[text] = text;
        }

        label.Text = text;
    }

    private static void Append(Span<char> buffer, ref int written, float value, string format)
    {
        value.TryFormat(buffer[written..], out var count, format, CultureInfo.InvariantCulture);
        written += count;
    }

    private static void Append(Span<char> buffer, ref int written, string text)
    {
        text.AsSpan().CopyTo(buffer[written..]);
        written += text.Length;
    }
}
