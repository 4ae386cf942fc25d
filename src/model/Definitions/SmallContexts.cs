// Component definitions: the generator turns each class into a component. Field order is the field number.
using KiroEcs;

namespace Verdance.Model.Definitions;

[Input, ComponentIndex(Input = 1)]
public sealed class Horizontal { public float value; public float prevValue; }

[Input, ComponentIndex(Input = 2)]
public sealed class Pressing { public bool value; }

[Request, ComponentIndex(Request = 2)]
public sealed class PlayRequest { }

[Request, ComponentIndex(Request = 3)]
public sealed class RestartRequest { }
