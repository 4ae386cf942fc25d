/*
 * Keeps an incident's map marker in step with two entities: the incident gives progress and rank,
 * the organization gives the selected unit and the zoom. Initialize and CustomInject set up those
 * watches, and Customize builds the badge they fill and colour. Customize reads the incident, so
 * it must follow Initialize. Until it has run, badge is null, which is why the watches test for
 * it.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Model.Features;
using Verdance.Shared;
using Verdance.View.Linking;
using Verdance.View.Screens;
using Verdance.View.Templates;

namespace Verdance.View.Incidents;

/// <summary>An incident's marker: its ring fills with the work done, it grows with the incident's rank, and a tap opens its window.</summary>
public sealed class EcoIncidentViewModel : Behaviour, IGameEntityListener, IPointerClickHandler
{
    /// <summary>
    /// Zoom scales this transform while rank scales the behaviour's own, so the two must be
    /// different objects or they would overwrite each other.
    /// </summary>
    public Transform root = null!;
    public float badgeHeight = 1.6f;
    /// <summary>
    /// The default curve is a straight line from 1 at rank 0 to 1.45 at rank 3, so rank 1 lies at
    /// 1.15 and rank 2 at 1.3.
    /// </summary>
    public Model.Settings.CurveFunction scaleByRank = new() { Curve = AnimationCurve.Linear(0f, 1f, 3f, 1.45f) };

    private IMapWindows? UI;
    private GameEntity? organization;
    private EcoIncidentUIFeature? feature;
    private GameEntity incident = null!;
    private MapBadge.Parts? badge;
    private Tween? rankTween;

    public MapBadge.Parts? Badge => badge;

    /// <summary>Brought back by a continued session rather than new on the map: the player knows it already.</summary>
    public bool IsRestored { get; set; }

    public void CustomInject(GameEntity organization, EcoIncidentUIFeature feature, IMapWindows ui)
    {
        this.organization = organization;
        this.feature = feature;
        UI = ui;
        this.Watch(organization, o => o.HasSelectionUnit ? o.SelectionUnit.Value : null, selected =>
        {
            if (badge is not null)
                badge.Disc.BackColor = ReferenceEquals(selected, incident) ? Color.White : new Color(0, 0, 0, 0);
        });
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => root.LocalScale = new Vector3(MapIcon.ZoomScale(z)));
    }

    public void Initialize(GameEntity incident)
    {
        this.incident = incident;
        this.Watch(incident, i => i.Progress.Value, progress =>
        {
            if (badge is not null)
                badge.Ring.FillAmount = progress;
        });
        this.Watch(incident, i => i.Rank.Value, rank =>
        {
            // A rank that changes again within the half second drops the running tween, so two
            // tweens don't pull at the same scale.
            rankTween?.Kill();
            var scale = new Vector3(scaleByRank.At(rank));
            rankTween = Runtime.Current.Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, scale, 0.5f).SetEase(Ease.InOutCubic);
        });
    }

    /// <summary>Puts the marker of the incident's direction under the zoom-scaled root.</summary>
    public void Customize(GameObject? incidentMarker)
    {
        var direction = incident.EcoDirection.Value;
        var built = incidentMarker?.GetComponent<Template>() is not null ? Template.Instantiate(incidentMarker, root) : null;
        // The badge starts with the incident's present progress, because the progress watch may
        // have fired before there was a ring to fill.
        badge = MapBadge.Build("Badge", IncidentIcon(direction), Color.Hex("#EF5D6C"), WorldScene.MarkerSize, incident.Progress.Value);
        badge.Icon.Color = MapTemplates.DirectionColor(direction);
        badge.Root.Transform.SetParent(root, false);
        badge.Root.Transform.LocalPosition = new Vector3(0, badgeHeight, 0);
        if (built is not null)
            built.Transform.LocalScale = Vector3.One;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // feature stays null until CustomInject has run, so taps do nothing before that.
        if (eventData.IsClicked() && feature is { Enabled.Value: true } && !incident.IsReserved)
            UI?.OpenIncident(incident);
    }

    private static string IncidentIcon(KiroEcs.EcoDirections direction) => direction switch
    {
        KiroEcs.EcoDirections.Water => "oil-well",
        KiroEcs.EcoDirections.Animals => "paw",
        _ => "fire",
    };
}
