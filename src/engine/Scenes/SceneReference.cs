namespace Verdance.Engine;

/// <summary>A scene named in settings, such as the world scene a scenario plays on.</summary>
public sealed class SceneReference
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
