using System.Globalization;
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Platform.Localization;

namespace Verdance.UI.Lobby.Achievements;

/// <summary>
/// One achievement in the list: a trophy once it is won and a lock before, its state on the right, and for one gathered step
/// by step (<see cref="Steps"/> above zero) a bar of the steps so far.
/// </summary>
public sealed class AchievementRow
{
    public string Key { get; init; } = "";

    /// <summary>Steps to unlock it; zero for one that is won at once.</summary>
    public int Steps { get; init; }

    public RoundedRect Body { get; init; } = null!;

    public Image Trophy { get; init; } = null!;

    public Image Lock { get; init; } = null!;

    public TextBlock State { get; init; } = null!;

    public Image? Bar { get; init; }

    public void Apply(GameAchievement? state, LocalizationService localization)
    {
        var unlocked = state?.IsUnlocked == true;
        var steps = Math.Clamp(state?.CurrentSteps ?? 0, 0, Math.Max(Steps, 0));
        Trophy.GameObject.SetActive(unlocked);
        Lock.GameObject.SetActive(!unlocked);
        Body.Color = unlocked ? Color.Hex("#173B33") : Color.Hex("#12303C");
        State.Color = unlocked ? Theme.Green : Theme.Quiet;
        if (unlocked)
            State.Text = localization.Localize("Achievements.Unlocked");
        else if (Steps > 0)
            State.Text = localization.Localize("Achievements.Progress")
                .Replace("<current>", steps.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("<total>", Steps.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        else
            State.Text = localization.Localize("Achievements.Locked");
        if (Bar is not null)
            Bar.FillAmount = unlocked ? 1 : (float)steps / Steps;
    }
}
