using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Conversion;

/// <summary>
/// Turns a tree of authored scene objects into entities, one per object. A behaviour may refer to an object that is
/// converted later: it gets that object's entity at once, and the object's own behaviours fill the same entity when its
/// turn comes. One conversion serves one job; callers convert each object once.
/// </summary>
public sealed class SceneObjectConversion(IContext context, Func<Entity> createEntity)
{
    private readonly Dictionary<GameObject, Entity> _conversionMap = new(ReferenceEqualityComparer.Instance);
    private readonly IContext _context = context;
    private readonly Func<Entity> _createEntity = createEntity;

    /// <summary>The context the entities live in, for behaviours that make entities with no object of their own.</summary>
    public IContext Context => _context;

    /// <summary>The object's entity, made on first request; the object is not converted.</summary>
    public Entity GetPrimaryEntity(GameObject sceneObject)
    {
        if (!_conversionMap.TryGetValue(sceneObject, out var entity))
        {
            entity = _createEntity();
            _conversionMap.Add(sceneObject, entity);
        }
        return entity;
    }

    /// <summary>Runs the object's authoring behaviours, in the order the object lists them, on its entity.</summary>
    public Entity Convert(GameObject sceneObject)
    {
        var entity = GetPrimaryEntity(sceneObject);
        var behaviours = new List<IConvertSceneObjectToEntity>();
        sceneObject.GetComponents(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.Convert(entity, this);
        return entity;
    }
}
