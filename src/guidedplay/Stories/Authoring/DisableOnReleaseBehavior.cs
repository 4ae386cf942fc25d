using Verdance.Engine;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>Keeps its object, and everything below it, out of release builds: story parts for trying things out.</summary>
public sealed class DisableOnReleaseBehavior : Behaviour
{
    protected override void Awake()
    {
#if DEBUG
        GameObject.SetActive(true);
#else
        GameObject.SetActive(false);
#endif
    }
}
