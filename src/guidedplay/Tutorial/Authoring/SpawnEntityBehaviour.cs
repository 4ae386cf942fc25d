/*
 * Puts the kind of content, the region's name, the problem and the position on the step's entity
 * as the chain is built; nothing is placed on the map here.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Places an incident or an eco event on the map.</summary>
public sealed class SpawnEntityBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public TutorialMapContent value { get; set; }

    public RegionBaseSettings? regionSettings { get; set; }

    public EcoProblemSettings? problem { get; set; }

    public Vector2 position { get; set; }

    public bool IsIncident => value == TutorialMapContent.Incident;

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // The kind does not filter the arguments: region name and problem go along even when null.
        t.AddSpawnEntity(value, regionSettings?.RegionName, problem, position);
    }
}
