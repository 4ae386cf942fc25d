using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>The arc's three endings, one of which its branch tips lead to by the balance of choices.</summary>
public sealed class ScenarioEndingEventsBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public GameObject? _badEndingEvent { get; set; }

    public GameObject? _goodEndingEvent { get; set; }

    public GameObject? _neutralEndingEvent { get; set; }

    private static GameEntity? Of(SceneObjectConversion conversion, GameObject? o) => o is null ? null : (GameEntity)conversion.GetPrimaryEntity(o);

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        var c = conversion;
        ((GameEntity)entity).AddScenarioEndingEvents(Of(c, _badEndingEvent), Of(c, _goodEndingEvent), Of(c, _neutralEndingEvent));
    }
}
