using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One eco element: a kind of nature that has eco points in every region.</summary>
public sealed class EcoElementSettings : SettingsAsset
{
    /// <summary>The eco directions the element belongs to; a direction's eco state covers the elements that list it.</summary>
    public List<EcoDirections> Directions { get; set; } = [];

    /// <summary>Identity of the element in saves, influences and the chain reaction.</summary>
    public string Name { get; set; } = "";

    /// <summary>Icon.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colour of the element.</summary>
    public Color Color { get; set; }

    /// <summary>Eco points per tick of the element's nature regeneration; only elements above 0 regenerate and count for eco states.</summary>
    public float RegenerationSpeed { get; set; }

    /// <summary>Localization key of the title.</summary>
    public string Title { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";
}
