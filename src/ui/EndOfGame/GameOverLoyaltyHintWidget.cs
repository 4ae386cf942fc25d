using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.EndOfGame;

/// <summary>The lose screen's advice for a player who launched far more than the regions would accept.</summary>
public sealed class GameOverLoyaltyHintWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localizationService = null!;

    public TextBlock Text { get; set; } = null!;

    /// <summary>Hidden until the hint applies.</summary>
    public GameObject Root { get; set; } = null!;

    [Inject]
    public void Construct(LocalizationService localizationService) => this.localizationService = localizationService;

    public void SetActive() => Root.SetActive(true);

    public void Initialize() => localizationService.LocalizeText(Text, "Results.Window.Lose.LoyaltyHint");
}
