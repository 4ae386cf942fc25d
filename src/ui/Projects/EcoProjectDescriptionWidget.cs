/*
 * Fills the description card from a project entity, or from the direction's page texts when there
 * is none. Construct must have run before Initialize, which clears the old chips, closes both
 * sheets, writes the three texts through Show and then builds chips for the project's influences
 * and problem. Chips open the two shared sheets through Tooltip when a factory and a matching
 * sheet exist, and are plain signs otherwise. LateUpdate watches whether a sheet is open and fades
 * the texts to match.
 */
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Projects;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Graphics;
using Verdance.UI.Texts;
using Verdance.UI.Views;

namespace Verdance.UI.Projects;

/// <summary>
/// The card beside the tree: the selected project's picture, title, description, mechanics or what it improves and
/// reduces; with nothing selected, the direction's own texts and hints. Where the card has the shared element and problem
/// sheets, each element and the problem is a chip that opens the sheet telling what it is.
/// </summary>
public sealed class EcoProjectDescriptionWidget : PanelPresenter
{
    /// <summary>
    /// Matched by exact, case-sensitive comparison after localization, so a translation must carry
    /// it unchanged for the region's name to appear.
    /// </summary>
    public const string RegionNameTag = "<RegionName>";

    private LocalizationService localizationService = null!;
    private EcoProjectPages? pages;
    private CoreUIFactory? factory;

    public TextBlock title { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    public TextBlock mechanicsDescription { get; set; } = null!;

    public GameObject statisticsRoot { get; set; } = null!;

    public Transform ecoElementItemsRoot { get; set; } = null!;

    public Transform problemItemsRoot { get; set; } = null!;

    public GameObject improvesRoot { get; set; } = null!;

    public GameObject reducesRoot { get; set; } = null!;

    public Image? projectThumbnail { get; set; }

    /// <summary>The sheet with the <see cref="EcoElementInfoWidget"/> that every element chip of the card opens.</summary>
    public GameObject? ecoElementToolTipTemplate { get; set; }

    /// <summary>The sheet with the <see cref="EcoProblemInfoWidget"/> that the problem chip opens.</summary>
    public GameObject? ecoProblemToolTipTemplate { get; set; }

    public (string Title, string Description, string Mechanics) Texts { get; private set; }

    /// <summary>
    /// The cover state last applied to the texts, so that LateUpdate touches their alpha only when
    /// a sheet opens or closes.
    /// </summary>
    private bool textsCovered;

    /// <summary>The pages' texts and hints come from the scene's interface content; without it the card stays blank.</summary>
    [Inject]
    public void Construct(LocalizationService localizationService, [Inject(Optional = true)] CoreUISettings? uiSettings, [Inject(Optional = true)] CoreUIFactory? factory)
    {
        this.localizationService = localizationService;
        pages = uiSettings?.Pages;
        this.factory = factory;
    }

    /// <summary>
    /// Rebuilds the card from scratch, so it can be called repeatedly for any selection. A null
    /// project means nothing is selected, and the method returns before any chip is made.
    /// </summary>
    public void Initialize(GameEntity? ecoProject, EcoProjectService service, EcoProjectPageDirections direction)
    {
        Clear(ecoElementItemsRoot);
        Clear(problemItemsRoot);
        // The sheets may still tell of the previous selection, so they close here; LateUpdate then
        // brings the covered texts back.
        ecoElementToolTipTemplate?.SetActive(false);
        ecoProblemToolTipTemplate?.SetActive(false);
        // The picture depends on the direction alone, so selecting another project of the same
        // direction leaves it as it is.
        if (projectThumbnail is not null)
            projectThumbnail.Sprite = Landscapes.Card(direction);
        if (ecoProject is null)
        {
            var page = pages?.Get(direction);
            var hint = direction == EcoProjectPageDirections.Social ? pages?.NonPendingProjectHint : pages?.PendingProjectHint;
            Show(Localized(page?.Title), Localized(page?.Description) + "\n\n" + Localized(pages?.CommonHint), Localized(hint), mechanics: true);
            return;
        }

        var settings = ecoProject.Settings<EcoProjectSettings>()!;
        var region = RegionText(settings);
        // An empty key gives an empty text without a lookup. When RegionText finds no region, the
        // tag is simply removed.
        string Text(string key) => string.IsNullOrEmpty(key) ? "" : localizationService.Localize(key).Replace(RegionNameTag, region, StringComparison.Ordinal);
        var mechanics = settings.HasMechanicDescription ? Text(settings.MechanicDescription) : "";
        var regional = service.IsRegionallyAccessible(ecoProject);
        // For a project out of regional reach the hint replaces the mechanics text, even one the
        // project has itself. Without pages the hint is empty, so Show brings up the statistics
        // instead.
        if (!regional)
            mechanics = Localized(pages?.RegionalProjectsHint);
        Show(Text(settings.Title), Text(settings.Description), mechanics, mechanics.Length > 0);
        if (settings.HasInfluences)
        {
            foreach (var influence in settings.Influences)
            {
                if (influence.Element is { } element)
                    ElementItem(element);
            }
        }

        if (settings.HasProblemSolution && settings.Problem.Settings is { } problem)
            ProblemItem(problem);
        // The counts hold only chips made in this call, because Clear detached the old ones
        // beforehand; a heading without chips is hidden.
        improvesRoot.SetActive(ecoElementItemsRoot.ChildCount > 0);
        reducesRoot.SetActive(problemItemsRoot.ChildCount > 0);
    }

    private void ElementItem(EcoElementSettings element)
    {
        var name = localizationService.Title(element);
        if (factory is null || ecoElementToolTipTemplate?.GetComponent<EcoElementInfoWidget>() is not { } info)
        {
            EcoProblemInfoWidget.EcoElementSignWithText(ecoElementItemsRoot, element, name);
            return;
        }

        var item = factory.CreateEcoElementSignItem(ecoElementItemsRoot, element, name);
        Tooltip(item, ecoElementToolTipTemplate, ecoProblemToolTipTemplate);
        // All element chips share one sheet, so it is filled on the click, with the element of the
        // chip that was tapped.
        item.GetComponent<Button>()!.OnClick.Subscribe(_ => factory.InjectWidget(info, element)).AddTo(disposables.Visibility);
    }

    private void ProblemItem(EcoProblemSettings problem)
    {
        var name = localizationService.Title(problem);
        if (factory is null || ecoProblemToolTipTemplate?.GetComponent<EcoProblemInfoWidget>() is not { } info)
        {
            Sign(problemItemsRoot, problem.Sprite, "triangle-exclamation", Theme.Warning, name);
            return;
        }

        var item = factory.CreateEcoProblemInfoItem(problemItemsRoot, EcoTexts.Sprite(problem), name);
        // A project has at most one problem chip, so its sheet can be filled now instead of on the
        // click.
        factory.InjectWidget(info, problem);
        Tooltip(item, ecoProblemToolTipTemplate, ecoElementToolTipTemplate);
    }

    // The two sheets share the card's room: opening one puts the other away.
    private void Tooltip(GameObject item, GameObject body, GameObject? other)
    {
        // The chip must carry both a TooltipWidget and a Button. The sheet's closing button is
        // looked up by the name "Close", and stays null if no such child exists.
        var tooltip = item.GetComponent<TooltipWidget>()!;
        tooltip.showTooltipButton = item.GetComponent<Button>()!;
        tooltip.Body = body;
        tooltip.hideTooltipButton = body.Transform.FindDeep("Close")?.GameObject.GetComponent<Button>();
        tooltip.Shown += () => other?.SetActive(false);
        tooltip.AddTo(disposables.Visibility);
    }

    // An open sheet lies over the card's own texts: they step back while it is up, so no line shows half under its edge.
    protected override void LateUpdate()
    {
        var covered = ecoElementToolTipTemplate?.ActiveSelf == true || ecoProblemToolTipTemplate?.ActiveSelf == true;
        if (covered == textsCovered)
            return;
        textsCovered = covered;
        // Alpha is used rather than deactivation, because Show already uses the active state of
        // the mechanics text to choose between it and the statistics.
        foreach (var text in (ReadOnlySpan<TextBlock>)[title, description, mechanicsDescription])
            RichTextTagExtensions.CanvasGroup(text).Alpha = covered ? 0f : 1f;
    }

    private string Localized(string? key) => string.IsNullOrEmpty(key) ? "" : localizationService.Localize(key);

    /// <summary>
    /// Gives the words that replace the region tag: nothing without a loyalty ability that has
    /// nodes, the region's name for exactly one node, and the project's own localized title for
    /// several. With three nodes, for example, the tag becomes the title.
    /// </summary>
    private string RegionText(EcoProjectSettings settings)
    {
        if (settings.CoreAbility is not AddRegionLoyaltyAbility { Nodes.Count: > 0 } loyalty)
            return "";
        return loyalty.Nodes.Count == 1
            ? localizationService.RegionName(loyalty.Nodes[0].RegionSettings.RegionName)
            : localizationService.Localize(settings.Title);
    }

    /// <summary>
    /// The flag switches between two exclusive views: true shows the mechanics text and hides the
    /// statistics, false does the reverse.
    /// </summary>
    private void Show(string titleText, string descriptionText, string mechanicsText, bool mechanics)
    {
        Texts = (titleText, descriptionText, mechanicsText);
        title.Text = titleText;
        description.Text = descriptionText;
        mechanicsDescription.Text = mechanicsText;
        localizationService.UpdateFontAsset(title);
        localizationService.UpdateFontAsset(description);
        localizationService.UpdateFontAsset(mechanicsDescription);
        mechanicsDescription.GameObject.SetActive(mechanics);
        statisticsRoot.SetActive(!mechanics);
    }

    private static void Sign(Transform parent, Sprite? sprite, string icon, Color color, string text) => new Row
    {
        Spacing = 6,
        Children =
        {
            sprite is null ? new Icon(icon, color, 18) : new Picture(sprite, color) { Size = (18, 18) },
            new Label(text, 15) { Wrap = false },
        },
    }.Build(parent);

    private static void Clear(Transform parent)
    {
        // Runs from the last child to the first, since detaching a child shifts the indices of
        // those after it.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            // Detaching lowers ChildCount at once, whenever the destruction itself takes effect,
            // and Initialize relies on that count.
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }
}
