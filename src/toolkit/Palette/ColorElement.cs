using Verdance.Engine;

namespace Kiro;

/// <summary>A named colour of a palette, also authored on its own where a scene object keeps its chosen entry.</summary>
[Serializable]
public sealed class ColorElement
{
    public string name = "";
    public Color value = Color.White;
}
