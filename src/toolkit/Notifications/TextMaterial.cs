using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit;

/// <summary>A look a label can be given as a whole: the colour and weight of its letters.</summary>
public sealed record TextMaterial(Color Color, FontWeight Weight = FontWeight.Regular)
{
    public void Apply(TextBlock label)
    {
        label.Color = Color;
        label.Weight = Weight;
    }
}
