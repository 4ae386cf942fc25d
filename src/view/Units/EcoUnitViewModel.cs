/*
 * Turns pointer events on a squad into components on its entity, and shows the entity's state on
 * its badge. CustomInject must supply the organization before Initialize, which watches it for
 * selection and zoom. In a drag, OnBeginDrag gives the unit a Destination, each OnDrag moves it
 * and stores a verdict on the nearest incident in the destination fields, and OnEndDrag acts on
 * the last verdict. The squad's line is shared: this code colours its end, while
 * EcoUnitPathViewModel draws it from the Destination.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Screens;
using Verdance.Toolkit;
using Verdance.View.Linking;
using Verdance.View.Screens;

namespace Verdance.View.Units;

/// <summary>
/// A squad on the map, sent by dragging: pressing selects it (the map stops panning), dragging draws a line that snaps to
/// the nearest incident and shows in its colour whether the unit may work there, and releasing orders the unit or cancels
/// with a hint. A tap opens the unit's window.
/// </summary>
public sealed class EcoUnitViewModel : Behaviour, IGameEntityListener, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The sign matters: OnEndDrag sends negative codes through its switch and takes the others as
    /// a plain order. Negative does not mean refused, though, as WrongCountID and UnknownExeptionID
    /// leave the destination standing.
    /// </summary>
    public const int UnknownExeptionID = -1;
    public const int NoExeptionID = 10;
    public const int WrongCountID = -20;
    public const int WrongContentTypeID = -5;
    public const int WrongContentID = -10;
    public const int FeatureLockID = -25;
    public const int NoContentID = -1;
    public const int NoContentGen = -1;

    /// <summary>Height of the plane a drag is read on, just above the sea.</summary>
    public const float DragPlaneHeight = 0.1f;

    public const float ShakeDuration = 0.2f;
    public const float ShakeStrength = 0.1f;
    /// <summary>
    /// Counts half waves over the whole shake, so 10 gives five full swings in 0.2 seconds.
    /// </summary>
    public const int ShakeVibrato = 10;

    public Transform root = null!;

    /// <summary>The squad's path, shared with its path view; its end takes the colour of the drag's result.</summary>
    public LineRenderer line = null!;
    public Renderer? finishPoint;
    public GameObject? selection;

    /// <summary>The preparation ring: it fills as the squad gets ready to set off.</summary>
    public FillRing? mask;
    public GameObject? specialThumbnailRoot;
    public FillRing? specialThumbnailDisc;
    public TextMesh? specialThumbnail;

    private Engine.Camera? cam;
    private IMapWindows? ui;
    private EcoUnitsSettings settings = new();
    private ILocalizer? localizationService;
    private EcoUnitUIFeature? feature;
    private UnitFreeMovementFeature? _unitFreeMovementFeature;
    private IHints? hintService;
    private SoundService? soundService;
    private WorldAudioSource? worldAudioSources;
    private CoreSoundSettings? soundSettings;
    private EcoDirectionSettings? ecoDirectionSettings;
    private GameObject? visual;
    private Tween? shake;
    private GameEntity unit = null!;
    private GameEntity organization = null!;
    private GameGroup ecoIncidents = null!;
    /// <summary>
    /// The verdict of the latest drag step, written by OnDrag and read by OnEndDrag; the ID and
    /// generation beside it name the incident only when the squad may be sent there.
    /// </summary>
    private int destinationExeptionID = UnknownExeptionID;
    private int destinationContentID = NoContentID;
    private int destinationContentGeneration = NoContentGen;
    /// <summary>
    /// Only read for the hint of WrongContentTypeID, and set together with that code, so OnDrag
    /// need not clear it.
    /// </summary>
    private EcoProjectSettings? requirements;

    public int DestinationExeptionID => destinationExeptionID;

    /// <summary>The squad's badge, made from its view template.</summary>
    public GameObject? Visual => visual;

    [Inject]
    public void Construct(IMapWindows windows, EcoUnitsSettings settings, ILocalizer localization, EcoUnitUIFeature feature,
        UnitFreeMovementFeature freeMovement, IHints hints, SoundService sound, WorldAudioSource worldAudio, CoreSoundSettings sounds,
        EcoDirectionSettings? directions = null)
    {
        ecoDirectionSettings = directions;
        ui = windows;
        this.settings = settings;
        localizationService = localization;
        this.feature = feature;
        _unitFreeMovementFeature = freeMovement;
        hintService = hints;
        soundService = sound;
        worldAudioSources = worldAudio;
        soundSettings = sounds;
    }

    public void CustomInject(GameEntity organization, GameGroup ecoIncidents)
    {
        this.organization = organization;
        this.ecoIncidents = ecoIncidents;
    }

    public void Initialize(GameEntity unit)
    {
        this.unit = unit;
        cam = Engine.Camera.Main;
        if (mask is not null)
        {
            var ring = mask;
            // Progress counts up while the ring shows what remains: 0.25 leaves it three quarters
            // full. Without the component the last fill stays.
            this.EveryFrame(unit, u =>
            {
                if (u.HasProgress)
                    ring.FillAmount = 1f - u.Progress.Value;
            });
            this.Watch(unit, u => u.IsPreparing, preparing => ring.GameObject.SetActive(preparing));
        }

        // The new value is ignored, so a change in either direction shakes the badge.
        this.Watch(unit, u => u.IsMovable, _ => Shake());
        if (selection is not null)
            this.Watch(organization, o => o.HasSelectionUnit ? o.SelectionUnit.Value : null, selected => selection.SetActive(ReferenceEquals(selected, unit)));
        // Scales the whole view with the map's zoom, taking 1 while the organization has none.
        // BadgeLift reads this scale to hold the badge's height and set the path's width.
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => Transform.LocalScale = new Vector3(settings.MinimalZoom + settings.ZoomRate * z));
        Customize();
    }

    /// <summary>
    /// Builds the squad's badge from its view template, gives the preparation ring the squad's colour and, for projects that
    /// show their own picture, the project's icon on its direction's colour.
    /// </summary>
    public void Customize()
    {
        var direction = unit.HasEcoDirection ? unit.EcoDirection.Value : KiroEcs.EcoDirections.Earth;
        var rank = unit.HasRank ? unit.Rank.Value : 0;
        // The unit's own template counts only if it carries a Template component; otherwise the
        // badge shared by squads of the same direction and rank is used.
        var template = unit.HasViewTemplate && unit.ViewTemplate.Value?.GetComponent<Template>() is not null
            ? unit.ViewTemplate.Value!
            : Templates.UnitTemplates.UnitControlTemplate(direction, rank);
        visual = Template.Instantiate(template);
        visual.Transform.SetParent(root, false);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalScale = Vector3.One;
        // The unit's own colour goes before its direction's colour.
        if (mask is not null)
            mask.Color = unit.HasColor ? unit.Color.Value : Templates.MapTemplates.DirectionColor(direction);

        var project = unit.HasSettings ? unit.Settings.Value as EcoProjectSettings : null;
        // True only when the settings are an EcoProjectSettings, which is why the project can be
        // used without a null check further down.
        var thumbnail = project is { UseProjectSpriteAsThumbnail: true };
        specialThumbnailRoot?.SetActive(thumbnail);
        if (!thumbnail)
            return;
        if (specialThumbnailDisc is not null)
            specialThumbnailDisc.Color = DirectionColor(direction).ChangeBrightness(-0.15f).ChangeSaturation(0.15f);
        // The text changes only for a glyph with a known code point; in other cases the disc shows
        // without a new icon.
        if (specialThumbnail is not null && project!.NodeSprite is { IsGlyph: true } sprite
            && Engine.UI.FontLibrary.IconCodePoint(sprite.Name) is > 0 and var code)
            specialThumbnail.Text = char.ConvertFromUtf32(code);
    }

    public void OnPointerDown(PointerEventData eventData) => organization.SafelyAddSelectionUnit(unit);

    public void OnPointerUp(PointerEventData eventData) => organization.SafelyAddSelectionUnit(null);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (feature is { Enabled.Value: true } && eventData.IsClicked())
            ui?.OpenUnit(unit);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Grabbing a squad stops it first: movement and preparation are switched off, then the
        // destination starts and ends at its own position, so the path has no length until the
        // first OnDrag.
        if (unit.IsReserved)
            return;
        if (unit.IsMovable)
            unit.IsMovable = false;
        if (unit.IsPreparing)
            unit.IsPreparing = false;
        unit.SafelyAddDestination(0f, unit.Position.Value, unit.Position.Value);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (unit.IsReserved || !unit.HasDestination)
            return;
        var point = DragPoint(eventData.Position);
        // Starts each step from a clean verdict, so a pointer that leaves an incident does not
        // keep the result it had there.
        destinationExeptionID = UnknownExeptionID;
        destinationContentID = NoContentID;
        destinationContentGeneration = NoContentGen;
        var snapped = false;
        GameEntity? nearest = null;
        // Squared distances are enough to find the nearest incident, and the root is taken once
        // afterwards. On a tie the first one found stays.
        var best = float.PositiveInfinity;
        foreach (var incident in ecoIncidents)
        {
            var d = Vector2.DistanceSquared(incident.Position.Value, point);
            if (d < best)
            {
                best = d;
                nearest = incident;
            }
        }

        if (nearest is not null)
        {
            // Measured from the pointer before any snapping, and used for both radii below, so
            // moving the point does not affect the verdict.
            var distance = MathF.Sqrt(best);
            var centre = nearest.Position.Value;
            if (distance < settings.minDistanceToIncident)
            {
                point = GetIntersectionPoint(centre, settings.minDistanceToIncident, unit.Position.Value, point);
                snapped = true;
            }

            if (distance < settings.searchRadius)
            {
                // The first mismatch decides: direction, then required project, then number of
                // workers. Only the last case stores the incident, because the other two end in a
                // cancelled order.
                if (unit.EcoDirection.Value != nearest.EcoDirection.Value)
                {
                    destinationExeptionID = WrongContentID;
                }
                else if (nearest.HasProjectRequirements && !ReferenceEquals(nearest.ProjectRequirements.Value, unit.Settings.Value))
                {
                    destinationExeptionID = WrongContentTypeID;
                    requirements = nearest.ProjectRequirements.Value;
                }
                else
                {
                    var workers = nearest.HasWorkers ? nearest.Workers.List!.Count : 0;
                    // Asks whether this squad would complete the crew. With a maximum of 3, a
                    // count of 0 or 1 gives WrongCountID, and 2 or more gives NoExeptionID.
                    destinationExeptionID = workers < nearest.WorkersMaxCount.Value - 1 ? WrongCountID : NoExeptionID;
                    destinationContentID = nearest.ID;
                    destinationContentGeneration = nearest.Generation;
                }
            }
        }

        // The colour must be picked before the lock below replaces the code, since FeatureLockID
        // would fall to the green default of GetLineColor instead of leaving open ground white.
        var color = GetLineColor(destinationExeptionID);
        line.EndColor = color;
        if (finishPoint is FillRing ring)
            ring.Color = color;
        // With free movement off, only a snapped point is accepted; even a matching incident
        // inside the search radius is locked until the pointer snaps. If the feature was not
        // supplied, movement is free.
        if (_unitFreeMovementFeature is { Enabled.Value: false } && !snapped)
            destinationExeptionID = FeatureLockID;
        unit.Destination.Value = point;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (unit.IsReserved)
            return;
        // Preparation is switched on for each outcome and the old target dropped; Cancel takes the
        // preparation back where the order is refused.
        if (!unit.IsPreparing)
            unit.IsPreparing = true;
        if (unit.HasTarget)
            unit.RemoveTarget();
        if (destinationExeptionID < 0)
        {
            // Removes the incident of an earlier order. UnknownExeptionID has no case below, so
            // the squad keeps its destination on open ground with no incident attached.
            if (unit.HasDestinationContent)
                unit.RemoveDestinationContent();
            switch (destinationExeptionID)
            {
                case WrongContentID:
                    Cancel();
                    Hint("Hint.Volunteer", 4f);
                    break;
                case WrongContentTypeID:
                    Cancel();
                    var text = localizationService?.Localize("Hint.VolunteerType") ?? "";
                    // Falls back from the translated title to its key, and to an empty string if
                    // no requirements or title are known.
                    var title = requirements?.Title is { } key ? localizationService?.Localize(key) ?? key : "";
                    hintService?.DisplayHint(text.Replace("<ProjectName>", title), 4f);
                    break;
                case WrongCountID:
                    // Only a hint: there is no Cancel, so the squad still goes to the incident and
                    // waits on no further input here.
                    Hint("Hint.Volunteer.WrongCount", 3f);
                    unit.SafelyAddDestinationContent(destinationContentID, destinationContentGeneration);
                    break;
                case FeatureLockID:
                    Cancel();
                    break;
            }
        }
        else
        {
            unit.SafelyAddDestinationContent(destinationContentID, destinationContentGeneration);
        }

        // Reached after refused orders too. The count check keeps the random pick away from an
        // empty list.
        if (soundSettings is { EcoUnitCommandSounds.Count: > 0 } sounds)
            soundService?.PlaySound(sounds.EcoUnitCommandSounds[Runtime.Current.Random.Range(0, sounds.EcoUnitCommandSounds.Count)], sounds.EcoUnitCommandVolume, worldAudioSources?.Value);
    }

    /// <summary>Where the line through the unit and the pointer meets the incident's snap circle, on the unit's side.</summary>
    public static Vector2 GetIntersectionPoint(Vector2 center, float radius, Vector2 point1, Vector2 point2)
    {
        // Points from the pointer to the unit, so adding h * u at the end picks the crossing on
        // the unit's side.
        var v = point1 - point2;
        var length = v.Length();
        // If both points coincide there is no direction; u is then zero and the result is point1
        // itself.
        var u = length > 0.00001f ? v / length : Vector2.Zero;

        // The foot of the perpendicular from the centre onto the line, relative to the centre; worked out by projection,
        // which holds for lines of any slope, upright ones included.
        var foot = point1 + Vector2.Dot(center - point1, u) * u - center;

        // A line that misses the circle has no meeting point; its nearest point to the centre is the best there is.
        var h = MathF.Sqrt(MathF.Max(0f, radius * radius - foot.LengthSquared()));
        // With the centre at (0, 0), radius 5, unit (10, 3) and pointer (0, 3), u is (1, 0), the
        // foot (0, 3) and h 4, which gives (4, 3).
        return center + foot + h * u;
    }

    /// <summary>
    /// WrongCountID takes the default green like NoExeptionID, because the squad is still sent.
    /// </summary>
    public static Color GetLineColor(int code) => code switch
    {
        WrongContentID => new Color(1, 0, 0, 1),
        UnknownExeptionID => new Color(1, 1, 1, 1),
        _ => new Color(0, 1, 0, 1),
    };

    private Vector2 DragPoint(Vector2 screen)
    {
        var camera = cam ??= Engine.Camera.Main!;
        var ray = camera.ScreenPointToRay(screen);
        // A plane holds the points where normal · p + D is zero, so D is the negated height. World
        // X and Z become the map's x and y.
        var plane = new Plane(Vector3.UnitY, -DragPlaneHeight);
        if (Camera.CameraViewModel.Intersect(plane, ray.Origin, ray.Direction, out var hit))
            return new Vector2(hit.X, hit.Z);
        // If the ray does not meet the plane, the point on the near clip plane stands in, so a
        // drag step still has a position.
        var near = camera.ScreenToWorldPoint(new Vector3(screen, camera.NearClipPlane));
        return new Vector2(near.X, near.Z);
    }

    private void Cancel()
    {
        // Removing the destination also hides the path, as EcoUnitPathViewModel watches for it.
        if (unit.HasDestination)
            unit.RemoveDestination();
        if (unit.IsPreparing)
            unit.IsPreparing = false;
    }

    private void Hint(string key, float seconds) => hintService?.DisplayHint(localizationService?.Localize(key) ?? key, seconds);

    /// <summary>A short wobble of the badge when the squad is let go or sets off.</summary>
    private void Shake()
    {
        // The previous wobble must be over before rest is read; a size caught in mid-swing would
        // become the new resting size.
        shake?.Kill(true);
        var target = root;
        var rest = target.LocalScale;
        shake = Runtime.Current.Tweens.To(() => 0f, t =>
        {
            // At t = 0.05 the sine is 1 and the scale 1.1 times rest, at 0.15 it is -1 and the
            // scale 0.9 times. The last step sets rest exactly, leaving no rounding error.
            var wave = MathF.Sin(t * MathF.PI * ShakeVibrato) * ShakeStrength;
            target.LocalScale = t >= 1f ? rest : rest * (1f + wave);
        }, 1f, ShakeDuration).SetEase(Ease.Linear);
    }

    private Color DirectionColor(KiroEcs.EcoDirections direction)
    {
        // The injected settings go first, and the map's standard colour serves when they are
        // absent or lack the direction.
        if (ecoDirectionSettings is not null)
        {
            foreach (var node in ecoDirectionSettings.Values)
            {
                if (node.Direction == direction)
                    return node.Color;
            }
        }

        return Templates.MapTemplates.DirectionColor(direction);
    }

    /// <summary>
    /// Clears the selection only if it is this squad, so one held at the same moment keeps its own.
    /// </summary>
    protected override void OnDestroy()
    {
        shake?.Kill();

        // A squad that ends while it is held must not keep the map from panning.
        if (organization is { IsReserved: false, HasSelectionUnit: true } o && ReferenceEquals(o.SelectionUnit.Value, unit))
            o.SafelyAddSelectionUnit(null);
    }
}
