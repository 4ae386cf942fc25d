using System.Drawing;
using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A renderer that draws one rectangle in its object's x-y plane, optionally turned to face the camera; the base of sprites,
/// world text and fill rings.
/// </summary>
public abstract class QuadRenderer : Renderer
{
    private readonly Mesh mesh = new("Quad") { IsDynamic = true };
    private readonly Vector3[] positions = new Vector3[4];
    private readonly Vector2[] uvs = new Vector2[4];
    private readonly Color[] colors = new Color[4];
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];
    private Vector2 builtSize = new(-1, -1);
    private Vector2 builtPivot;
    private RectangleF builtUv;
    private Color builtColor;
    private bool builtFlipX;
    private bool builtFlipY;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the object's position, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Turns the rectangle to face the camera every frame, keeping the object's position and scale.</summary>
    public bool Billboard { get; set; }

    public override Mesh? RenderMesh => mesh;

    /// <summary>The part of the texture drawn, in texture coordinates.</summary>
    protected virtual RectangleF UvRect => new(0, 0, 1, 1);

    protected override void OnWillRender(Camera camera)
    {
        if (Billboard)
            RenderMatrix = BillboardMatrix(camera);
        Rebuild();
    }

    private void Rebuild()
    {
        var uv = UvRect;
        if (builtSize == Size && builtPivot == Pivot && builtUv == uv && builtColor == Color && builtFlipX == FlipX && builtFlipY == FlipY)
            return;
        builtSize = Size;
        builtPivot = Pivot;
        builtUv = uv;
        builtColor = Color;
        builtFlipX = FlipX;
        builtFlipY = FlipY;
        var x0 = -Pivot.X * Size.X;
        var y0 = -Pivot.Y * Size.Y;
        var x1 = x0 + Size.X;
        var y1 = y0 + Size.Y;
        positions[0] = new Vector3(x0, y0, 0);
        positions[1] = new Vector3(x0, y1, 0);
        positions[2] = new Vector3(x1, y1, 0);
        positions[3] = new Vector3(x1, y0, 0);
        float u0 = uv.X, u1 = uv.X + uv.Width, v0 = uv.Y, v1 = uv.Y + uv.Height;
        if (FlipX)
            (u0, u1) = (u1, u0);
        if (FlipY)
            (v0, v1) = (v1, v0);
        uvs[0] = new Vector2(u0, v0);
        uvs[1] = new Vector2(u0, v1);
        uvs[2] = new Vector2(u1, v1);
        uvs[3] = new Vector2(u1, v0);
        colors.AsSpan().Fill(Color);
        mesh.SetVertices(positions);
        mesh.SetUv(uvs);
        mesh.SetColors(colors);
        mesh.SetTriangles(Triangles);
    }
}
