using KiroEcs;

namespace Verdance.Model.Conversion;

/// <summary>A tutorial step's authoring behaviour: it adds its components to the step's entity.</summary>
public interface IEntityBehaviourConvertable
{
    void Convert(Entity entity, Contexts contexts);
}
