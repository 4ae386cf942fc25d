using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;

namespace Verdance.UI.Incidents;

/// <summary>The element slots of the incident and unit windows: an icon on its own small square.</summary>
public static class ElementSlots
{
    /// <summary>The square an element icon sits on, which is what appears and disappears.</summary>
    public static GameObject Slot(Image icon) => icon.Transform.Parent!.GameObject;

    public static void Show(Image icon, EcoElementSettings? element)
    {
        icon.Sprite = element?.Sprite;
        // An element authored without a colour still shows its icon.
        icon.Color = element is { Color.A: > 0 } ? element.Color : Engine.UI.Kit.Theme.Text;
    }
}
