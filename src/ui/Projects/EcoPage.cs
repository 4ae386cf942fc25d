using Verdance.UI.Framework;
using Verdance.UI.Graphics;

namespace Verdance.UI.Projects;

/// <summary>The page of one direction: its hexagon items and the lines between them.</summary>
public sealed class EcoPage : PanelPresenter
{
    public List<EcoProjectItem> Items { get; } = [];

    public TreeLinks Links { get; set; } = null!;
}
