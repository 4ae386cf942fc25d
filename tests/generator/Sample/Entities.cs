// The entity classes of the sample model, declared here so that definitions can name them as field types.

public sealed partial class GameEntity : KiroEcs.Entity
{
}

public sealed partial class InputEntity : KiroEcs.Entity
{
}

public sealed partial class MetaEntity : KiroEcs.Entity
{
}

public sealed partial class RequestEntity : KiroEcs.Entity
{
}

public sealed partial class TutorialEntity : KiroEcs.Entity
{
}
