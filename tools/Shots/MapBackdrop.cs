using System.Numerics;
using SkiaSharp;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;
using Verdance.UI.Services;
using Verdance.View.Map;
using Verdance.View.World;

namespace Verdance.Tools.Shots;

/// <summary>
/// The baked map as the game screen's camera sees it, drawn flat under the canvas: the headless host draws no 3D, and the
/// panels of the game screen have to be judged over land and sea. Each region's land takes the colour of its health, as
/// the land shader colours it, on a sea with a glow in its shallows; a darker rim under the coast stands for the raised land.
/// </summary>
public sealed class MapBackdrop(WorldMap map)
{
    private static readonly SKColor Sea = SKColor.Parse("#1D5C7E");
    private static readonly SKColor DeepSea = SKColor.Parse("#0F3F5C");
    private static readonly SKColor Shallows = SKColor.Parse("#4FC3E8");

    /// <summary>
    /// What the camera of the running session shows, as a drawing to lay under the canvas; null while no scene has a map
    /// camera. Runs inside the game's runtime: it reads the camera and the regions' health as they are now.
    /// </summary>
    public Action<SKCanvas>? Take(Runtime runtime, RegionService regions, WorldSettings world)
    {
        if (FindCamera(runtime) is not { } camera)
            return null;
        var (width, height) = (runtime.Screen.Width, runtime.Screen.Height);
        var lands = new List<(SKPath Path, SKColor Color)>();
        var shapes = map.Source.Regions;
        for (var r = 0; r < shapes.Count; r++)
        {
            var name = r < world.Regions.Count ? world.Regions[r].RegionName : null;
            var region = name is null ? null : regions.Get(name);
            var points = region is { HasEcoPoints: true } ? region.EcoPoints.Value : 66f;
            var color = points <= 0 ? Color.Hex("#8E918F") : RegionLook.Health(points / 100f);
            using var builder = new SKPathBuilder();
            foreach (var polygon in shapes[r].Polygons)
            {
                AddRing(builder, polygon.Outer, camera, width, height);
                foreach (var hole in polygon.Holes)
                    AddRing(builder, hole, camera, width, height);
            }

            var path = builder.Detach();
            path.FillType = SKPathFillType.EvenOdd;
            lands.Add((path, Graphic.ToSkia(color)));
        }

        // The shallows reach a fixed distance out to sea; on screen that is as wide as the camera makes it.
        var centre = new Vector2(map.Bounds.X + map.Bounds.Width / 2, map.Bounds.Y + map.Bounds.Height / 2);
        var a = Project(centre, camera, width, height);
        var b = Project(new Vector2(centre.X + WorldMap.ShallowsReach, centre.Y), camera, width, height);
        var reach = Math.Clamp(Vector2.Distance(a, b), 2f, 80f);
        return canvas => Draw(canvas, lands, width, height, reach);
    }

    private static void Draw(SKCanvas canvas, List<(SKPath Path, SKColor Color)> lands, int width, int height, float reach)
    {
        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), MathF.Max(width, height) * 0.75f, [Sea, DeepSea], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, sea);
        }

        using var glow = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = reach * 2,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Shallows.WithAlpha(70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach * 0.6f),
            IsAntialias = true,
        };
        using var rim = new SKPaint { Color = new SKColor(0x12, 0x2A, 0x22, 200), IsAntialias = true };
        using var land = new SKPaint { IsAntialias = true };
        using var border = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0x10, 0x30, 0x20, 110), IsAntialias = true };
        foreach (var (path, _) in lands)
            canvas.DrawPath(path, glow);
        var drop = MathF.Max(2f, height / 240f);
        foreach (var (path, _) in lands)
        {
            canvas.Save();
            canvas.Translate(0, drop);
            canvas.DrawPath(path, rim);
            canvas.Restore();
        }

        foreach (var (path, color) in lands)
        {
            land.Color = color;
            canvas.DrawPath(path, land);
            canvas.DrawPath(path, border);
            path.Dispose();
        }
    }

    private static void AddRing(SKPathBuilder path, Vector2[] ring, Camera camera, int width, int height)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var p = Project(ring[i], camera, width, height);
            if (i == 0)
                path.MoveTo(p.X, p.Y);
            else
                path.LineTo(p.X, p.Y);
        }

        path.Close();
    }

    /// <summary>A point of the land's top, in picture pixels from the top left.</summary>
    private static Vector2 Project(Vector2 mapPoint, Camera camera, int width, int height)
    {
        var viewport = camera.WorldToViewportPoint(new Vector3(mapPoint.X, WorldMap.LandHeight, mapPoint.Y));
        return new Vector2(viewport.X * width, (1 - viewport.Y) * height);
    }

    private static Camera? FindCamera(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            if (scene.Find(UIOverlapService.CameraRootName)?.GetComponent<IMapCamera>() is { } view)
                return view.MainCamera;
        }

        return null;
    }
}
