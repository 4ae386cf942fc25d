using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Analytics;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Events;

/// <summary>
/// A partner organisation's story: its text and picture, the partner's shield and one action. In Russian the action is a
/// donation that opens the partner's page; elsewhere it is a plain OK. Either way the event counts as answered.
/// </summary>
public sealed class EcoEventWindow : WindowPresenter, KiroEcs.Iinitializable
{
    /// <summary>The language in which the partner takes donations.</summary>
    public const string DonationLanguage = "Russian";

    private UIService UI = null!;
    private LocalizationService localization = null!;
    private Subject<UIEvent>? uiStream;
    private GameEntity? ecoEvent;

    public TextBlock TitleLabel { get; set; } = null!;

    public TextBlock DescriptionLabel { get; set; } = null!;

    public TextBlock ActionButtonLabel { get; set; } = null!;

    public Button LinkButton { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    /// <summary>The heart on the action button, shown while the action is a donation.</summary>
    public GameObject? DonationIcon { get; set; }

    public Image Illustration { get; set; } = null!;

    public Transform verticalShieldRoot { get; set; } = null!;

    /// <summary>Builds the partner's shield; the template's own unless the partner brings one.</summary>
    public Func<Transform, PartnerSettings, GameObject> ShieldTemplate { get; set; } = (_, _) => new GameObject("Shield");

    public GameEntity? EcoEvent => ecoEvent;

    [Inject]
    public void Construct(UIService ui, LocalizationService localization, [Inject(Optional = true)] Subject<UIEvent>? uiStream)
    {
        UI = ui;
        this.localization = localization;
        this.uiStream = uiStream;
    }

    public void Initialize()
    {
        // The story is answered by one of its buttons, never dismissed by the back key.
        UI.RegisterNoHardwareBackButtonWindowM<EcoEventWindow>();
        CloseButton.OnClick.Subscribe(_ => Leave()).AddTo(disposables.Lifecycle);
        LinkButton.OnClick.Subscribe(_ => OnAction()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters) => ecoEvent = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        // An event that ended between the tap and the showing has nothing left to tell: the window forgets the last event
        // it showed and goes at once, before it is ever drawn.
        if (Settings is not { } settings)
        {
            TitleLabel.Text = DescriptionLabel.Text = "";
            Illustration.Sprite = null;
            if (ReferenceEquals(UI.CurrentWindow, this))
                UI.CloseCurrentWindow();
            return;
        }

        TitleLabel.Text = localization.Localize(settings.Title);
        DescriptionLabel.Text = localization.Localize(settings.Description);
        Illustration.Sprite = settings.Illustration;
        var action = IsDonationLanguage ? (settings.HasCusomActionText ? settings.CustomActionText : "UI.Donate") : "UI.OK";
        ActionButtonLabel.Text = localization.Localize(action);
        DonationIcon?.SetActive(IsDonationLanguage);
        uiStream?.OnNext(Event(UIEvent.WindowOpened, settings));
        if (settings.Partner is { } partner)
            ShieldTemplate(verticalShieldRoot, partner);
    }

    public override void OnHide()
    {
        for (var i = verticalShieldRoot.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(verticalShieldRoot.GetChild(i).GameObject);
    }

    /// <summary>Marks the event answered and closes; an event that ended while the window was open is simply left.</summary>
    public void Leave()
    {
        if (ecoEvent is { IsReserved: false, IsWatched: false } answered)
            answered.IsWatched = true;
        UI.CloseCurrentWindow();
    }

    private bool IsDonationLanguage => localization.CurrentLanguage == DonationLanguage;

    private ReferencedEcoEventSettings? Settings => ecoEvent is { IsReserved: false } e ? e.Settings<ReferencedEcoEventSettings>() : null;

    private void OnAction()
    {
        if (Settings is { } settings && IsDonationLanguage)
        {
            Runtime.Current.Platform.OpenUrl(settings.Link);
            uiStream?.OnNext(Event(UIEvent.ActionButtonClicked, settings));
        }

        if (ecoEvent is { IsReserved: false, IsApproved: false } approved)
            approved.IsApproved = true;
        Leave();
    }

    private static UIEvent Event(string name, ReferencedEcoEventSettings settings) => new UIEvent(name)
        .AddParameter(UIEvent.Parameter.WindowName, nameof(EcoEventWindow))
        .AddParameter("partner_name", "sylvo")
        .AddParameter("eco_event_name", settings.Title);
}
