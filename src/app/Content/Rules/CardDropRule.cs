using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Every difficulty a scenario offers has its animal card drops, or its won sessions end without a card.</summary>
public sealed class CardDropRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        if (check.Core?.AnimalCardsDropSettings is not { } drops)
            return;
        foreach (var scenario in check.Scenarios)
            foreach (var level in scenario.Difficulty?.Levels ?? [])
                if (level is not null && drops[level.Difficulty] is null)
                    check.Error(drops, nameof(AnimalCardsDropSettings.ChanceNodes), $"No card drops for difficulty {level.Difficulty}");
    }
}
