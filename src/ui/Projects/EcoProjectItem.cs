using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Graphics;

namespace Verdance.UI.Projects;

/// <summary>
/// One hexagon of a project tree. It appears once its parent is bought, fills with the direction's colour once bought
/// itself, fades while the project is out of reach, and is framed while selected. Its checks run from its first
/// initialisation on, also while it or its page is hidden, since a hidden child must come back when its parent is bought.
/// </summary>
public sealed class EcoProjectItem : PanelPresenter, IPointerClickHandler
{
    private readonly CompositeDisposable checks = [];
    private GameEntity? ecoProject;
    private GameEntity? organization;
    private EcoProjectService? service;
    private Color tabColor;
    private (bool Open, bool Active, bool Reachable, int Price, bool Affordable) lastState;

    public EcoProjectSettings settings { get; set; } = null!;

    public Hexagon hex { get; set; } = null!;

    public Image projectImage { get; set; } = null!;

    public Hexagon selection { get; set; } = null!;

    /// <summary>The tag on the hexagon's lower edge: the price while the project is to launch, a mark once launched.</summary>
    public RoundedRect? tag { get; set; }

    public TextBlock? priceLabel { get; set; }

    public Image? priceIcon { get; set; }

    public Image? doneIcon { get; set; }

    /// <summary>The line from the parent's hexagon to this one, if it has a parent.</summary>
    public TreeLinks.Link? Link { get; set; }

    public ReactiveProperty<bool> Selected { get; } = new(false);

    private static readonly Color LockedLink = Color.Hex("#2F4A52");

    public Action<EcoProjectItem?>? OnSelect { get; set; }

    public GameEntity EcoProject => ecoProject ?? throw new InvalidOperationException("The item has no project yet.");

    public Color TabColor => tabColor;

    public void Initialize(GameEntity ecoProject, GameEntity organization, Color tabColor, EcoProjectService service)
    {
        this.ecoProject = ecoProject;
        this.organization = organization;
        this.tabColor = tabColor;
        this.service = service;
        if (settings.NodeSprite is not null)
            projectImage.Sprite = settings.NodeSprite;
        selection.EdgeColor = Color.White;
        checks.Clear();
        // An item whose page was never shown never wakes, so it gets no end of its own: the watch ends with the item or with
        // its project, or it would read the projects after the session has let them go.
        Observable.EveryValueChanged(this, item => item.IsDestroyed ? default : item.State())
            .TakeWhile(_ => !IsDestroyed)
            .Subscribe(Show)
            .AddTo(checks)
            .AddTo(ecoProject);
        Selected.Subscribe(on => selection.GameObject.SetActive(on)).AddTo(checks);
    }

    public void OnPointerClick(PointerEventData eventData) => OnSelect?.Invoke(this);

    protected override void OnRelease()
    {
        base.OnRelease();
        checks.Dispose();
    }

    private (bool Open, bool Active, bool Reachable, int Price, bool Affordable) State()
    {
        var project = EcoProject;
        // A session's entities go before its windows when the scene unloads: a project that is gone keeps its last look.
        if (project.IsReserved || organization is { IsReserved: true })
            return lastState;
        // A headquarter's own projects get their region once the headquarter is chosen; until then they are out of reach.
        var reachable = project.HasRegionName && service!.IsRegionallyAccessible(project) && service.IsFeatureAccessible(project) && !project.IsHidden;
        // The session gives the projects their prices as it starts; the tag waits for them.
        var price = project.HasInitiativePoints ? service!.GetResultPrice(project) : 0;
        var affordable = organization is { IsReserved: false, HasInitiativePoints: true } o && o.InitiativePoints.Value >= price;
        return lastState = (project.IsHierarchicallyAccessible(), project.IsActive, reachable, price, affordable);
    }

    private void Show((bool Open, bool Active, bool Reachable, int Price, bool Affordable) state)
    {
        GameObject.SetActive(state.Open);
        // The line to a project still locked stays, dim, so the tree shows where it leads.
        if (Link is not null)
        {
            Link.Visible = true;
            Link.Color = state.Open ? tabColor.WithAlpha(0.85f) : LockedLink;
        }

        ShowTag(state.Active, state.Reachable, state.Price, state.Affordable);

        if (state.Active)
        {
            hex.Color = tabColor;
            hex.EdgeColor = Color.Lerp(tabColor, Color.White, 0.25f);
            projectImage.Color = Theme.Ink;
        }
        else
        {
            hex.Color = Theme.PanelSolid;
            hex.EdgeColor = tabColor;
            projectImage.Color = tabColor;
        }

        if (!state.Reachable)
        {
            hex.EdgeColor = hex.EdgeColor.WithAlpha(Math.Clamp(hex.EdgeColor.A - 0.6f, 0f, 1f));
            projectImage.Color = Theme.Quiet.WithAlpha(0.75f);
        }
    }

    private void ShowTag(bool active, bool reachable, int price, bool affordable)
    {
        if (tag is null || priceLabel is null)
            return;
        priceLabel.GameObject.SetActive(!active);
        priceIcon?.GameObject.SetActive(!active);
        doneIcon?.GameObject.SetActive(active);
        if (!active)
            priceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
        tag.EdgeColor = active ? tabColor : Theme.Edge;
        // Out of reach or too dear for the points on hand, the price reads quieter than one the player can pay.
        priceLabel.Color = reachable && affordable ? Theme.Text : Theme.Quiet;
    }
}
