using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.Toolkit;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Markers;

/// <summary>
/// The marker of the eco project being built in a region: it pops up while the region has an implementation under way,
/// shows the project's picture on its direction's colour, and its ring fills as the work advances. Of several projects
/// under way it follows the first.
/// </summary>
public sealed class ProjectPendingViewModel : Behaviour, IGameEntityListener
{
    public const float SizeDuration = 0.5f;
    public const float ProgressDuration = 1f;

    public TextMesh? ecoProject;
    public FillRing? background;

    /// <summary>The ring that shows the work done; its unfilled share is the mask's cut-off.</summary>
    public FillRing? mask;

    private GameEntity region = null!;
    private PendingImplementationSettings settings = new();
    private GameEntity? current;
    private IDisposable? progressWatch;
    private Tween? progressTweener;
    private Tween? scaleupTweener;
    private bool isUp;

    /// <summary>How much of the picture is still hidden: 1 before the work starts, 0 when it is done.</summary>
    public float Cutoff
    {
        get => mask is null ? 1f : 1f - mask.FillAmount;
        set
        {
            if (mask is not null)
                mask.FillAmount = 1f - value;
        }
    }

    /// <summary>The implementation the marker shows, or none.</summary>
    public GameEntity? Current => current;

    [Inject]
    public void Construct(PendingImplementationSettings pending) => settings = pending;

    public void Initialize(GameEntity region)
    {
        this.region = region;
        this.EveryFrame(region, r =>
        {
            if (FirstPending(r) is { } pending && !ReferenceEquals(pending, current))
                Show(pending);
        });
        this.Watch(region, r => FirstPending(r) is not null, SetSizeState);
    }

    public void SetSizeState(bool value)
    {
        var marker = Transform;
        scaleupTweener?.Kill();
        scaleupTweener = null;
        // A marker that is not up has nothing to shrink away: it stays out of sight. So a region with nothing under way shows
        // no marker from the moment it is linked, rather than a full-sized one that shrinks as the session starts.
        if (!value && !isUp)
        {
            marker.LocalScale = Vector3.Zero;
            GameObject.SetActive(false);
            return;
        }

        isUp = value;
        marker.LocalScale = value ? Vector3.Zero : Vector3.One;
        var tween = Runtime.Current.Tweens.To(() => marker.LocalScale, s => marker.LocalScale = s, value ? Vector3.One : Vector3.Zero, SizeDuration)
            .SetEase(Ease.OutExpo);
        if (value)
            GameObject.SetActive(true);
        else
            tween.OnComplete(() => GameObject.SetActive(false));
        scaleupTweener = tween;
    }

    public void SetMask(float value, float duration)
    {
        progressTweener?.Kill();
        progressTweener = Runtime.Current.Tweens.To(() => Cutoff, c => Cutoff = c, 1f - value, duration).SetEase(Ease.OutQuint);
    }

    protected override void OnDestroy()
    {
        progressTweener?.Kill();
        scaleupTweener?.Kill();
    }

    private void Show(GameEntity implementation)
    {
        current = implementation;
        progressWatch?.Dispose();
        var project = implementation.HasTarget ? implementation.Target.Value : null;
        var direction = project?.Settings.Value is EcoProjectSettings s ? s.Direction : EcoProjectPageDirections.Earth;
        if (ecoProject is not null)
            ecoProject.Text = Glyph(project is { HasSprite: true } ? project.Sprite.Value : null, direction);
        if (background is not null)
            background.Color = MapTemplates.PageColor(direction).ChangeBrightness(-0.3f);
        if (mask is not null)
            mask.Color = MapTemplates.PageColor(direction);
        SetSizeState(true);
        SetMask(implementation.HasProgress ? implementation.Progress.Value : 0f, 0f);
        progressWatch = this.Watch(implementation, i => i.HasProgress ? i.Progress.Value : 0f, p => SetMask(p, ProgressDuration), skipFirst: true);
    }

    /// <summary>The project's own icon; else the marker's picture; else its direction's icon. Map markers draw icons only.</summary>
    private string Glyph(Sprite? sprite, EcoProjectPageDirections direction)
    {
        var name = sprite is { IsGlyph: true } ? sprite.Name
            : settings.NodeSprite is { IsGlyph: true } fallback ? fallback.Name
            : MapTemplates.PageIcon(direction);
        var code = Engine.UI.FontLibrary.IconCodePoint(name);
        return code > 0 ? char.ConvertFromUtf32(code) : "";
    }

    private static GameEntity? FirstPending(GameEntity region)
    {
        if (!region.HasImplementations || region.Implementations.List is not { } list)
            return null;
        foreach (var implementation in list)
        {
            if (!implementation.IsReserved && !implementation.IsImplemented)
                return implementation;
        }

        return null;
    }
}
