using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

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
        cameraObject.AddComponent<PhysicsRaycaster>();

        var mesh = new GameObject("tilted mesh");
        mesh.Transform.Position = new Vector3(1.5f, 0f, 0f);
        mesh.Transform.LocalEulerAngles = new Vector3(55f, 25f, 0f);
        mesh.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad(5f, 4f);
        mesh.AddComponent<MeshRenderer>().SharedMaterial = new Material("Unlit") { MainTexture = Checkerboard() };
        mesh.AddComponent<MeshCollider>(); // takes the quad it draws
        mesh.AddComponent<ClickReporter>().Report = () => report("clicked collider");

        var button = Panel(report);
        return new FixtureScene(camera, mesh.Transform, button);
    }

    /// <summary>A panel of the themed kit on a canvas laid out for 1280×720; returns its button.</summary>
    private static RectTransform Panel(Action<string> report)
    {
        var canvas = Verdance.Engine.UI.Canvas.CreateRoot("Fixture");
        var button = new Ref<Button>();
        new Panel
        {
            Name = "Card",
            Anchor = Anchor.Left,
            Margin = (48, 0, 0, 0),
            Size = (440, 340),
            Layout = PanelLayout.Column,
            Padding = (28, 28, 28, 28),
            Spacing = 14,
            Children =
            {
                new Row { Spacing = 12, Children = { new Icon("leaf", Theme.Earth, 32), new Label("Restore the wetlands", 26, bold: true) } },
                new Label("Water filters through reeds and the birds come back.", 17),
                Label.Quiet("Вода очищается в тростнике, и птицы возвращаются.", 17),
                new Spacer(),
                new TextButton("Start · Начать", "seedling") { Size = (384, 56), Ref = button, OnClick = () => report("clicked button") },
            },
        }.Build(canvas);
        return (RectTransform)button.Value.Transform;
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
