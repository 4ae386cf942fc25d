using Verdance.Engine;
using Verdance.View.World;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// Region highlighting as the map's region views do it. The veil that dims the rest of the world lies flat on the land, so
/// the trees, chimneys and project props standing on the dimmed regions rise through it bright; they are darkened by as much
/// as the veil darkens the ground, each by its own renderer's colour, and given back their colour when the highlight ends.
/// </summary>
public sealed class RegionViewHighlighter(RegionViewService regions) : IRegionHighlighter
{
    /// <summary>What the veil leaves of a colour: about its 0.55 of near-black over the ground.</summary>
    private const float DimFactor = 0.46f;

    private readonly List<Renderer> renderers = [];

    public void HighlightRegion(GameEntity region, bool value)
    {
        regions.HighlightRegion(region, value);
        var settings = region.HasSettings ? region.Settings.Value : null;
        foreach (var view in regions.Regions)
        {
            if (ReferenceEquals(view.RegionSettings, settings))
                continue;
            foreach (var data in view.elementObjects)
                Dim(data.Objects, value);
            foreach (var data in view.problemObjects)
                Dim(data.Objects, value);
            foreach (var data in view.projectObjects)
                Dim(data.Objects, value);
        }
    }

    private void Dim(GameObject[] props, bool value)
    {
        foreach (var prop in props)
        {
            renderers.Clear();
            prop.GetComponentsInChildren(renderers, true);
            foreach (var renderer in renderers)
            {
                if (renderer is not MeshRenderer)
                    continue;
                if (!value)
                {
                    renderer.PropertyBlock.Remove(ShaderProperty.Color);
                    continue;
                }
                var own = renderer.SharedMaterial?.Color ?? Color.White;
                var dimmed = new Color(own.R * DimFactor, own.G * DimFactor, own.B * DimFactor, own.A);
                renderer.PropertyBlock.Set(ShaderProperty.Color, MaterialPropertyKind.Color, dimmed.ToVector4());
            }
        }
    }
}
