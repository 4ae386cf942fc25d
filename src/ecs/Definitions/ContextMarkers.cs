namespace KiroEcs;

// The contexts a component definition belongs to. A definition without any of them is a Game component.

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Game : Attribute
{
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Input : Attribute
{
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Meta : Attribute
{
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Request : Attribute
{
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Tutorial : Attribute
{
}
