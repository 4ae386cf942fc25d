using System.Globalization;
using R3;
using Vantor.SocialPlatforms;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Achievements;

/// <summary>
/// The game's achievements as the local profile knows them: every one the game has, unlocked or not, with its progress when
/// it is gathered step by step. While the lobby lasts, the profile's list goes here instead of to the log.
/// </summary>
public sealed class AchievementsWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localization = null!;
    private Action<IReadOnlyList<GameAchievement>>? hook;
    private IReadOnlyList<GameAchievement> known = [];

    public Button CloseButton { get; set; } = null!;

    public TextBlock Summary { get; set; } = null!;

    public ScrollRect Scroll { get; set; } = null!;

    public List<AchievementRow> Rows { get; } = [];

    [Inject]
    public void Construct(UIService ui, LocalizationService localization)
    {
        this.ui = ui;
        this.localization = localization;
    }

    public void Initialize()
    {
        CloseButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        localization.LocalizationChange.Subscribe(_ => Apply()).AddTo(disposables.Lifecycle);
        hook = Show;
        SocialPlatformFactory.ShowAchievementList = hook;
        Disposable.Create(() =>
        {
            if (SocialPlatformFactory.ShowAchievementList == hook)
                SocialPlatformFactory.ShowAchievementList = null;
        }).AddTo(disposables.Lifecycle);
    }

    /// <summary>Shows the list with the profile's states; an achievement the profile has not heard of is locked at no steps.</summary>
    public void Show(IReadOnlyList<GameAchievement> achievements)
    {
        known = achievements;
        ui.DisplayWindow(this, []);
    }

    public override void OnShow()
    {
        Apply();
        Scroll.VerticalNormalizedPosition = 1;
    }

    private void Apply()
    {
        var unlocked = 0;
        foreach (var row in Rows)
        {
            var state = known.FirstOrDefault(a => a.Id == row.Key);
            row.Apply(state, localization);
            if (state?.IsUnlocked == true)
                unlocked++;
        }

        Summary.Text = localization.Localize("Achievements.Summary")
            .Replace("<count>", unlocked.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("<total>", Rows.Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
