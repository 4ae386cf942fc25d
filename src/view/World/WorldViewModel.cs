using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Shared;
using Verdance.View.Linking;

namespace Verdance.View.World;

/// <summary>
/// The land of the world map, "Land". In mask mode every region draws with one shared material, and this view composes the
/// colour mask of all regions' colours and damage into it, a few thousand pixels a frame, and resolves a click on the land
/// to the region under the pointer. In per-region mode the regions draw and take clicks themselves; it only refreshes their damage.
/// </summary>
public sealed class WorldViewModel : Behaviour, IPointerClickHandler
{
    /// <summary>Pixels composed between two frame breaks.</summary>
    public const int InteraptionRate = 5000;

    public const string HighlightedRegionsLayer = "HighlightedRegions";

    public Texture2D? _regionMask;

    private readonly List<Pass> passes = [];
    private readonly List<RaycastHit> hits = [];
    private GameEntity tick = null!;
    private GameEntity world = null!;
    private int _width;
    private int _height;
    private Texture2D? _worldMask;
    private RegionViewModel[] _regionViewModels = [];
    private Material? _worldMaterial;
    private Color[] _worldColors = [];

    public bool IsMaskMode { get; private set; }

    public Texture2D? WorldMask => _worldMask;

    public Material? WorldMaterial => _worldMaterial;

    /// <summary>Compositions under way.</summary>
    public int RunningCompositions => passes.Count;

    [Inject]
    public void Construct(GameEntity tick, GameEntity world)
    {
        this.tick = tick;
        this.world = world;
    }

    public void Initialize(IReadOnlyList<RegionViewModel> regions)
    {
        // A map region that takes no part in the session was never linked: it has no mask of its own and no say in the world's.
        _regionViewModels = [.. regions.Where(r => r.Region is not null)];
        IsMaskMode = _regionViewModels.Length > 0 && _regionViewModels[0].DamageView.Mask.IsEnable;
        if (IsMaskMode)
            InitializeWorld();
        else
            this.Watch(tick, t => t.TickID.Value, _ => UpdateDamage());
    }

    public void UpdateDamage()
    {
        foreach (var region in _regionViewModels)
        {
            if (region.Region is { IsReserved: false } entity)
                region.DamageView.SetDamage(Math.Clamp(entity.EcoPoints.Value / 100f, 0f, 1f), 0f);
        }
    }

    /// <summary>Starts one composition of the colour mask; a pass under way goes on beside it.</summary>
    public void UpdateWorldMask()
    {
        if (IsMaskMode)
            passes.Add(new Pass());
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventData.IsClicked() || !IsMaskMode || Engine.Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(eventData.Position);
        hits.Clear();
        Physics.RaycastAll(ray, hits);
        var uv = Vector2.Zero;
        foreach (var hit in hits)
        {
            if (ReferenceEquals(hit.GameObject, GameObject))
            {
                uv = hit.TextureCoord;
                break;
            }
        }

        var winner = Pick(uv, GameObject.Layer == Layers.HighlightedRegions);
        if (winner is null)
            return;
        var handlers = new List<IPointerClickHandler>();
        winner.GameObject.GetComponents(handlers);
        foreach (var handler in handlers)
            handler.OnPointerClick(eventData);
    }

    /// <summary>The region under a texture coordinate of the land, or none; during a highlight only highlighted regions count.</summary>
    public RegionViewModel? Pick(Vector2 uv, bool highlightedOnly)
    {
        var i = PixelOf(uv);
        RegionViewModel? best = null;
        var max = 0f;
        foreach (var region in _regionViewModels)
        {
            if (highlightedOnly && region.GameObject.Layer != Layers.HighlightedRegions)
                continue;
            var mask = region.DamageView.Mask;
            if (mask.InRegion(i) && mask.MaskIntensity[i] > max)
            {
                max = mask.MaskIntensity[i];
                best = region;
            }
        }

        return best;
    }

    /// <summary>
    /// The pixel of a texture coordinate: trunc(u × width) + width × trunc(v × height). A coordinate of exactly 1 (the map's
    /// top or right edge) would name a pixel past the row or the mask, so each is held to the last one.
    /// </summary>
    public int PixelOf(Vector2 uv)
    {
        var x = Math.Clamp((int)(uv.X * _width), 0, Math.Max(0, _width - 1));
        var y = Math.Clamp((int)(uv.Y * _height), 0, Math.Max(0, _height - 1));
        return x + _width * y;
    }

    protected override void Update()
    {
        for (var p = passes.Count - 1; p >= 0; p--)
        {
            if (passes[p].Run(this))
                passes.RemoveAt(p);
        }
    }

    private void InitializeWorld()
    {
        var firstView = _regionViewModels[0].DamageView;
        _worldMaterial = new Material(firstView.GetRegionMaterial() ?? new Material("Land"));
        _worldMaterial.EnableKeyword("COLOR_MASK");
        foreach (var region in _regionViewModels)
            region.DamageView.SetRegionMaterial(_worldMaterial);
        _width = firstView.Mask.Width;
        _height = firstView.Mask.Height;
        _worldMask = new Texture2D(_width, _height) { Name = "World colour mask", FilterMode = FilterMode.Bilinear };
        _worldColors = new Color[_width * _height];
        if (_regionMask is { } seed)
        {
            var data = seed.PixelData;
            for (var i = 0; i < _worldColors.Length; i++)
            {
                var a = data[i * 4 + 3] / 255f;
                _worldColors[i] = new Color(a, a, a, a);
            }
        }

        // The regions show their colours from the first frame, before any tick has asked for a composition.
        UpdateDamage();
        var first = new Pass();
        while (!first.Run(this))
        {
        }

        this.Watch(tick, t => t.TickID.Value, _ =>
        {
            UpdateDamage();
            UpdateWorldMask();
        }, skipFirst: true);
    }

    /// <summary>One composition: it walks the pixels, resting a frame every <see cref="InteraptionRate"/> of them.</summary>
    private sealed class Pass
    {
        private int pixel;
        private int breakIndex = InteraptionRate;

        /// <summary>Composes until the next break; true once the mask is written.</summary>
        public bool Run(WorldViewModel view)
        {
            var regions = view._regionViewModels;
            var colors = view._worldColors;
            for (; pixel < colors.Length; pixel++)
            {
                if (breakIndex < pixel)
                {
                    breakIndex += InteraptionRate;
                    return false;
                }

                RegionMask? best = null;
                var max = 0f;
                foreach (var region in regions)
                {
                    var mask = region.DamageView.Mask;
                    var intensity = mask.MaskIntensity[pixel];
                    if (intensity > 0f && intensity > max)
                    {
                        max = intensity;
                        best = mask;
                    }
                }

                if (best is not null)
                    colors[pixel] = best.PixelAt(max);
            }

            view._worldMask!.SetPixels(colors);
            view._worldMaterial!.SetTexture("_ColorTex", view._worldMask);
            return true;
        }
    }
}
