using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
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

    public EcoProjectSettings settings { get; set; } = null!;

    public Hexagon hex { get; set; } = null!;

    public Image projectImage { get; set; } = null!;

    public Hexagon selection { get; set; } = null!;

    /// <summary>The line from the parent's hexagon to this one, if it has a parent.</summary>
    public TreeLinks.Link? Link { get; set; }

    public ReactiveProperty<bool> Selected { get; } = new(false);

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
        Observable.EveryValueChanged(this, item => item.State())
            .Subscribe(Show)
            .AddTo(checks);
        Selected.Subscribe(on => selection.GameObject.SetActive(on)).AddTo(checks);
    }

    public void OnPointerClick(PointerEventData eventData) => OnSelect?.Invoke(this);

    protected override void OnRelease()
    {
        base.OnRelease();
        checks.Dispose();
    }

    private (bool Open, bool Active, bool Reachable) State()
    {
        var project = EcoProject;
        var reachable = service!.IsRegionallyAccessible(project) && service.IsFeatureAccessible(project) && !project.IsHidden;
        return (project.IsHierarchicallyAccessible(), project.IsActive, reachable);
    }

    private void Show((bool Open, bool Active, bool Reachable) state)
    {
        GameObject.SetActive(state.Open);
        if (Link is not null)
        {
            Link.Visible = state.Open;
            Link.Color = state.Open ? tabColor.WithAlpha(0.85f) : Theme.Track;
        }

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
}
