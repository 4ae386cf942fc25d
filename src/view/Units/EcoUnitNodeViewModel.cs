using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Simulation.Map;
using Verdance.View.Linking;
using Verdance.View.Templates;
using Verdance.View.World;

namespace Verdance.View.Units;

/// <summary>
/// A member of a squad on the map: a figure that walks on land, or sails at sea, around its squad and to the incident it
/// works on, joined to its work by a line. It hides while its squad flies, and wherever it would stand on the wrong element
/// (a land figure off the coast, a boat on land), except on its way to its work.
/// </summary>
public sealed class EcoUnitNodeViewModel : Behaviour, IGameEntityListener
{
    /// <summary>How far above the figure the ground test starts, and how far down it looks.</summary>
    public const float RayStart = 1f;
    public const float RayLength = 10f;

    public const float ShowDuration = 1f;

    /// <summary>How far a figure stands from its member's point, in world units.</summary>
    public const float SpreadRadius = 0.4f;

    private const float GoldenAngle = 2.39996f;

    private const int RegionsMask = 1 << Layers.Regions;

    public GameObject? targetConnectionTemplate;

    private GameEntity unitNode = null!;
    private EcoUnitsSettings settings = new();
    private AxisService axisService = new(Shared.Axis.Y);
    private LineRenderer? targetConnection;
    private NavAgent? agent;
    private Vector3 shownScale = Vector3.One;
    private bool onSurface;
    private int hidden = -1;
    private Tween? growth;

    /// <summary>Whether the figure stands on its own element: land for land figures, sea for boats.</summary>
    public bool IsOnSurface => onSurface;

    [Inject]
    public void Construct(EcoUnitsSettings units, AxisService axis)
    {
        settings = units;
        axisService = axis;
    }

    public void Initialize(GameEntity node)
    {
        unitNode = node;
        shownScale = Transform.LocalScale;
        var connection = targetConnectionTemplate is not null ? Template.Instantiate(targetConnectionTemplate) : UnitTemplates.TargetConnection();
        connection.Transform.SetParent(null, true);
        targetConnection = connection.GetComponent<LineRenderer>();
        this.Watch(node, n => n.HasTarget, has => connection.SetActive(has));
        this.EveryFrame(node, Follow);

        // The agent walks the areas of its surface, which it is given with the surface.
        agent = GameObject.GetComponentInParent<NavAgent>();

        var figure = FigureTemplate(node.HasEcoDirection ? node.EcoDirection.Value : EcoDirections.Earth);
        figure.Transform.SetParent(Transform, false);

        // Members of a squad often stand on one point; each figure keeps a place of its own around it.
        var angle = node.ID * GoldenAngle;
        var spread = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SpreadRadius;
        figure.Transform.LocalPosition = new Vector3(spread.X, 0f, spread.Y);
        if (figure.GetComponent<SquadFigureAnimator>() is { } walk)
            walk.spread = spread;
        R3.Disposable.Create(connection, static c =>
        {
            if (!c.IsDestroyed)
                GameObject.Destroy(c);
        }).AddTo(this);
    }

    protected override void OnDestroy() => growth?.Kill();

    private void Follow(GameEntity node)
    {
        if (targetConnection is not null && node.HasTarget && node.Target.Value is { IsReserved: false, HasView: true } target && target.View.Value is { IsDestroyed: false } targetView)
        {
            targetConnection.PositionCount = 2;
            targetConnection.SetPosition(0, Transform.Position);
            targetConnection.SetPosition(1, targetView.Transform.Position);
        }

        var water = node.HasEcoDirection && node.EcoDirection.Value == EcoDirections.Water;
        var origin = Transform.Position + new Vector3(0f, RayStart, 0f);
        var overLand = Physics.Raycast(new Ray(origin, -Vector3.UnitY), out _, RayLength, RegionsMask);
        onSurface = overLand != water;

        if (!node.HasNavMeshAgent || !node.HasEcoUnitState)
            return;
        var state = node.EcoUnitState.Value;
        var hide = state == UnitState.MoveWithControll || (state != UnitState.WalkToIncident && !onSurface) ? 1 : 0;
        if (hide == hidden)
            return;
        hidden = hide;
        if (hide == 1)
            Hide();
        else
            Show(node);
    }

    private void Show(GameEntity node)
    {
        if (node.HasParent && node.Parent.Value is { IsReserved: false, HasPosition: true } unit)
            Transform.Position = axisService.ToVector3(unit.Position.Value, agent?.Grid?.Height ?? 0f);
        if (agent is not null)
            agent.Enabled = true;
        GameObject.SetActive(true);
        growth?.Kill();
        Transform.LocalScale = Vector3.Zero;
        var target = Transform;
        growth = Runtime.Current.Tweens.To(() => target.LocalScale, s => target.LocalScale = s, shownScale, ShowDuration).SetEase(Ease.OutCubic);
    }

    private void Hide()
    {
        growth?.Kill();
        if (agent is not null)
            agent.Enabled = false;
        GameObject.SetActive(false);
    }

    private GameObject FigureTemplate(EcoDirections direction)
    {
        foreach (var entry in settings.UnitNodes)
        {
            if (entry.EcoDirection == direction)
                return entry.UnitNode?.GetComponent<Template>() is not null ? Template.Instantiate(entry.UnitNode) : UnitTemplates.SquadFigure(direction);
        }

        return UnitTemplates.SquadFigure(direction);
    }
}
