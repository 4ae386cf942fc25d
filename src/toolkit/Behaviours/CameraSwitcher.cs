using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Names a camera of a scene for the code that switches between cameras; it does nothing itself.</summary>
public sealed class CameraSwitcher : Behaviour
{
    public Camera? Cam;
}
