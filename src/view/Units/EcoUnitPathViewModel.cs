using System.Globalization;
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Map;
using Verdance.Simulation.Movement;
using Verdance.View.Linking;

namespace Verdance.View.Units;

/// <summary>
/// The arc a squad flies along to where it was sent, drawn from where the squad is now, with a ring where it set out, a
/// ring where it lands and the seconds the trip still takes. Shown only while the squad has somewhere to go.
/// </summary>
public sealed class EcoUnitPathViewModel : Behaviour, IGameEntityListener
{
    public LineRenderer line = null!;
    public Transform? start;
    public Transform? finish;
    public TextMesh? timeLabel;
    public GameObject? timeDashboardRoot;

    private readonly Vector3[] points = new Vector3[EcoUnitPathExtensions.PathPointCount];
    private EcoUnitsSettings settings = new();
    private AxisService axisService = new(Shared.Axis.Y);
    private int shownSeconds = -1;

    [Inject]
    public void Construct(EcoUnitsSettings units, AxisService axis)
    {
        settings = units;
        axisService = axis;
    }

    public void Initialize(GameEntity movable)
    {
        this.EveryFrame(movable, Follow);
        this.Watch(movable, m => m.HasDestination, Show);
    }

    /// <summary>The seconds a trip of that length takes, as the label shows them.</summary>
    public static int TravelSeconds(Vector2 position, Vector2 destination, float travelSpeed) =>
        travelSpeed > 0f ? (int)MathF.Round(Vector2.Distance(position, destination) / travelSpeed) : 0;

    private void Follow(GameEntity movable)
    {
        if (!movable.HasDestination)
            return;
        var destination = movable.Destination;
        destination.GetPath(settings.unitAltitude, settings.pathAltitude, points);
        var dropped = (int)(destination.Progress * points.Length);
        var left = points.Length - dropped;
        if (left > 0)
        {
            var altitude = movable.HasAltitude ? movable.Altitude.Value : settings.unitAltitude;
            points[dropped] = axisService.ToVector3(movable.Position.Value, altitude);
            line.SetPositions(points.AsSpan(dropped, left));
        }

        var seconds = TravelSeconds(movable.Position.Value, destination.Value, settings.TravelSpeed);
        if (timeLabel is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timeLabel.Text = seconds.ToString(CultureInfo.InvariantCulture) + " s.";
        }

        if (start is not null)
            start.Position = axisService.ToVector3(destination.Start, settings.unitAltitude);
        if (finish is not null)
            finish.Position = axisService.ToVector3(destination.Value, settings.unitAltitude);
    }

    private void Show(bool travelling)
    {
        line.GameObject.SetActive(travelling);
        start?.GameObject.SetActive(travelling);
        finish?.GameObject.SetActive(travelling);
        timeDashboardRoot?.SetActive(travelling);
    }
}
