// Temporary: engine types that settings and components hold; this file goes once the engine provides them.
namespace Verdance.Engine;

public class Sprite { }
public class Material { }
public class Texture { }
public class Font { }
public class AudioClip { }
public class AudioSource { }
public class Gradient { }
public class SceneReference { }
public class NavMeshAgent { }
public class NavMeshSurface { }

public readonly record struct Rect(float XMin, float YMin, float XMax, float YMax);

public readonly record struct Keyframe(float Time, float Value);

public class AnimationCurve
{
    public IReadOnlyList<Keyframe> Keys { get; set; } = [];

    public float Evaluate(float time) => throw new NotSupportedException($"Curves are not evaluated yet ({time}).");
}
