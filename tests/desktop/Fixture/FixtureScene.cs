using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Desktop.Tests.Fixture;

/// <summary>
/// A small scene that exercises every layer a window shows: a camera over a tilted textured mesh that the pointer can hit, and
/// a themed panel with an icon, English and Russian text and a button over it. The fixture window runs it for real, and a
/// headless test clicks the same points; both report what was clicked through <paramref name="report"/>.
/// </summary>
public sealed class FixtureScene
{
    private readonly Camera camera;
    private readonly Transform target;
    private readonly RectTransform button;

    private FixtureScene(Camera camera, Transform target, RectTransform button)
    {
        this.camera = camera;
        this.target = target;
        this.button = button;
    }

    /// <summary>The centre of the panel's button, in pixels from the bottom-left.</summary>
    public Vector2 ButtonPoint => button.WorldRect.Center;

    /// <summary>Where a click reaches the mesh's collider: its centre, in pixels from the bottom-left.</summary>
    public Vector2 ColliderPoint
    {
        get
        {
            var point = camera.WorldToScreenPoint(target.Position);
            return new Vector2(point.X, point.Y);
        }
    }

    public static FixtureScene Build(Runtime runtime, Action<string> report)
    {
        using var scope = runtime.Enter();

        var cameraObject = new GameObject("camera");
        cameraObject.Transform.Position = new Vector3(0f, 1.5f, -7f);
        cameraObject.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, -1.5f, 7f), Vector3.UnitY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.Hex("#0B2E45");

        var mesh = new GameObject("tilted mesh");
        mesh.Transform.Position = new Vector3(1.5f, 0f, 0f);
        mesh.Transform.LocalEulerAngles = new Vector3(55f, 25f, 0f);
        mesh.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad(5f, 4f);
        mesh.AddComponent<MeshRenderer>().SharedMaterial = new Material("Unlit") { MainTexture = Checkerboard() };
        mesh.AddComponent<ClickReporter>().Report = () => report("clicked collider");

        var button = Panel(report);
        return new FixtureScene(camera, mesh.Transform, button);
    }

    /// <summary>The themed panel on a canvas laid out for 1280×720; returns its button.</summary>
    private static RectTransform Panel(Action<string> report)
    {
        var root = new GameObject("canvas", new RectTransform());
        root.AddComponent<Verdance.Engine.UI.Canvas>();
        root.AddComponent<CanvasScaler>();

        var panel = Child(root, "panel").Place(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(48f, 0f), new(440f, 400f));
        var background = panel.GameObject.AddComponent<RoundedRect>();
        background.Color = Color.Hex("#0E2530").WithAlpha(0.91f);
        background.CornerRadius = 14f;
        background.EdgeColor = Color.Hex("#9FB8BD").WithAlpha(0.35f);
        background.EdgeWidth = 1f;
        background.ShadowColor = Color.Black.WithAlpha(0.45f);
        background.ShadowBlur = 16f;

        var icon = Child(panel.GameObject, "icon").Place(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(32f, -32f), new(48f, 48f));
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Icon("leaf");
        image.Color = Color.Hex("#8FD16A");

        Text(panel.GameObject, "title", "Restore the wetlands", 26f, FontWeight.Bold, Color.Hex("#F2F7F4"), -36f, 40f, 96f);
        Text(panel.GameObject, "english", "Water filters through reeds and the birds come back.", 17f, FontWeight.Regular,
            Color.Hex("#F2F7F4"), -104f, 56f, 32f);
        Text(panel.GameObject, "russian", "Вода очищается в тростнике, и птицы возвращаются.", 17f, FontWeight.Regular,
            Color.Hex("#9FB8BD"), -176f, 56f, 32f);

        var button = Child(panel.GameObject, "button").Place(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 32f), new(-64f, 56f));
        var face = button.GameObject.AddComponent<RoundedRect>();
        face.Color = Color.Hex("#4CC97A");
        face.CornerRadius = 12f;
        button.GameObject.AddComponent<ClickReporter>().Report = () => report("clicked button");
        var label = Child(button.GameObject, "label").Stretch();
        var labelText = label.GameObject.AddComponent<TextBlock>();
        labelText.Text = "Start · Начать";
        labelText.FontSize = 20f;
        labelText.Weight = FontWeight.Bold;
        labelText.Color = Color.Hex("#0E2530");
        labelText.Alignment = TextAnchor.MiddleCenter;
        labelText.RaycastTarget = false;
        return button;
    }

    private static void Text(GameObject parent, string name, string text, float size, FontWeight weight, Color color, float top, float height, float left)
    {
        var rect = Child(parent, name).Place(new(0f, 1f), new(1f, 1f), new(0f, 1f), new(left, top), new(-left - 32f, height));
        var block = rect.GameObject.AddComponent<TextBlock>();
        block.Text = text;
        block.FontSize = size;
        block.Weight = weight;
        block.Color = color;
        block.Wrap = true;
        block.Alignment = TextAnchor.UpperLeft;
    }

    private static RectTransform Child(GameObject parent, string name)
    {
        var child = new GameObject(name, new RectTransform());
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return (RectTransform)child.Transform;
    }

    /// <summary>Green and sand squares with a dark border, so tilt, filtering and the texture's orientation all show.</summary>
    private static Texture2D Checkerboard()
    {
        const int size = 128;
        var green = Color.Hex("#4CC97A");
        var sand = Color.Hex("#E8D9A8");
        var edge = Color.Hex("#0E2530");
        var texture = new Texture2D(size, size) { FilterMode = FilterMode.Bilinear };
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var border = x < 4 || y < 4 || x >= size - 4 || y >= size - 4;
                var corner = x < 24 && y < 24; // marks the bottom-left, texture coordinate (0, 0)
                pixels[y * size + x] = border ? edge : corner ? Color.Hex("#EF5D6C") : ((x / 16) + (y / 16)) % 2 == 0 ? green : sand;
            }
        }

        texture.SetPixels(pixels);
        return texture;
    }
}
