using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;

namespace Verdance.UI.Projects;

/// <summary>
/// A direction tab of the projects window. Its label is black on a light ground while another tab is selected, and takes
/// the direction's colour on the dark ground of the selected tab.
/// </summary>
public sealed class EcoTab : Behaviour
{
    public Toggle Button { get; set; } = null!;

    public EcoProjectPageDirections Direction { get; set; }

    public TextBlock Label { get; set; } = null!;

    public RoundedRect Ground { get; set; } = null!;

    public Image? Icon { get; set; }

    public void ShowSelected(bool selected, Color directionColor)
    {
        Label.Color = selected ? directionColor : Color.Black;
        Ground.Color = selected ? Engine.UI.Kit.Theme.PanelSolid : Color.Hex("#DCE9E3");
        Ground.EdgeColor = selected ? directionColor : Engine.UI.Kit.Theme.Edge;
        if (Icon is not null)
            Icon.Color = selected ? directionColor : Color.Hex("#24433F");
    }
}
