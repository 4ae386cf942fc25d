using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Toolkit;

/// <summary>Paints its object in a colour chosen from a palette when the scene was made.</summary>
public sealed class ColorReference : Behaviour
{
    /// <summary>The palette the colour was chosen from; only the authoring side reads it.</summary>
    public ColorSet? Set;

    /// <summary>The chosen entry, kept as its own copy, so a later change of the palette does not repaint the object.</summary>
    public ColorElement? Element;

    /// <summary>Gives the colour to the object's label, else its canvas image, else its sprite; an object with none stays as it is.</summary>
    public void ApplyColor()
    {
        if (Element is null)
            return;
        if (GameObject.GetComponent<TextBlock>() is { } label)
            label.Color = Element.value;
        else if (GameObject.GetComponent<Image>() is { } image)
            image.Color = Element.value;
        else if (GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = Element.value;
    }

    protected override void Start() => ApplyColor();
}
