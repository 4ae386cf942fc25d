/*
 * Names the region in a title and lists, separated by commas, the projects passed to Construct.
 * Both texts are written once in Initialize.
 */
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Ecology;

/// <summary>The projects under way in a region against one problem; with none, only the title shows.</summary>
public sealed class EcoProblemImplementationsInfoWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localization = null!;
    private IReadOnlyList<EcoProjectSettings> projects = [];

    public TextBlock implementationsTitle { get; set; } = null!;

    public TextBlock implementations { get; set; } = null!;

    /// <summary>The region's name, set by the caller.</summary>
    public string Region { get; set; } = "";

    [Inject]
    public void Construct(LocalizationService localization, [Inject(Optional = true)] List<EcoProjectSettings>? projects)
    {
        this.localization = localization;
        // No list is treated like an empty one, which hides the project line below.
        this.projects = projects ?? [];
    }

    public void Initialize()
    {
        // Region is read only here, so the caller must set it before Initialize; a later change
        // would not reach the title.
        implementationsTitle.Text = localization.Localize("RegionStatistic.EcoProblemTooltip.ProjectImplementation", ("<RegionName>", localization.RegionName(Region)));
        implementations.Text = string.Join(", ", projects.Select(p => localization.Localize(p.title)));
        // The label is switched both ways, so it comes back if a later run has projects again.
        implementations.GameObject.SetActive(projects.Count > 0);
    }
}
