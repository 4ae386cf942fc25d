/// <summary>
/// An entity of the Game context. Its typed component members are generated from the component definitions; this part exists so
/// that definitions can name the class as a field type.
/// </summary>
public sealed partial class GameEntity : KiroEcs.Entity
{
}
