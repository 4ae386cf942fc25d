using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// A region's materials, colour and damage. In mask mode its colour and damage go into its mask for the world's composition
/// and its land draws with the shared world material; otherwise its own material copies take "_Color" and "_Cutoff".
/// </summary>
public sealed class RegionDamageViewModel : Behaviour
{
    public Color _highlightColor = new(0.5f, 0.5f, 0.5f, 1f);
    public RegionMask _regionMask = new();
    public Renderer[] _regionRenderers = [];
    public List<Renderer> _renderers = [];

    private readonly List<Material> _materials = [];
    private Material? _regionMaterial;
    private bool _isHighlight;
    private Color _color = Color.White;
    private Color _colorCache = Color.White;

    public RegionMask Mask => _regionMask;

    public Color CurrentColor => _color;

    public void Initialize()
    {
        if (_regionMask.IsEnable)
            _regionMask.GenerateMask();
        else
            _renderers.AddRange(_regionRenderers);

        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in _renderers)
        {
            var shared = renderer.SharedMaterials;
            var own = new Material?[shared.Length];
            for (var i = 0; i < shared.Length; i++)
            {
                if (shared[i] is not { } source)
                    continue;
                if (!copies.TryGetValue(source, out var copy))
                {
                    copy = new Material(source);
                    copies.Add(source, copy);
                    _materials.Add(copy);
                }

                own[i] = copy;
            }

            renderer.SharedMaterials = own;
        }
    }

    /// <summary>Shows eco points as a fraction of the whole (1 unhurt); the duration is not used.</summary>
    public void SetDamage(float value, float duration)
    {
        if (_regionMask.IsEnable)
            _regionMask.Damage = 1f - value;
        foreach (var material in _materials)
            material.SetFloat("_Cutoff", 1f - value);
    }

    /// <summary>The region's own colour; the translucent grey of a region with nothing left marks it collapsed.</summary>
    public void SetColor(Color color)
    {
        _regionMask.IsCollapsed = color.A < 1f;
        Paint(color);
    }

    private void Paint(Color color)
    {
        _color = color;
        if (_regionMask.IsEnable)
            _regionMask.Color = color;
        foreach (var material in _materials)
            material.SetColor("_Color", color);
    }

    /// <summary>Greys out every region but the highlighted one, and gives each its colour back on release.</summary>
    public void HighlightRegionMask(bool isHighlight, bool isActive)
    {
        if (isHighlight == _isHighlight)
            return;
        _isHighlight = isHighlight;
        if (isHighlight && !isActive)
        {
            _colorCache = _color;
            Paint(_highlightColor);
        }
        else
        {
            Paint(_colorCache);
        }
    }

    public List<Material> GetMaterials()
    {
        var result = new List<Material>();
        if (_regionMaterial is not null)
            result.Add(_regionMaterial);
        result.AddRange(_materials);
        return result;
    }

    public Material? GetRegionMaterial() => _regionRenderers.Length > 0 ? _regionRenderers[0].SharedMaterial : null;

    public void SetRegionMaterial(Material material)
    {
        _regionMaterial = material;
        foreach (var renderer in _regionRenderers)
            renderer.SharedMaterial = material;
    }
}
