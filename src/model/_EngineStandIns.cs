// Temporary: engine types that settings and components hold; this file goes once the engine provides them.
namespace Verdance.Engine;

public class Font { }
public class SceneReference { }

public readonly record struct Rect(float XMin, float YMin, float XMax, float YMax);
