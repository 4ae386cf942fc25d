/*
 * Looks up in the text table the keys that content uses, going over every loaded object. Keys
 * written in a field are found by reflection, through the property names in KeyFields. Keys that
 * the settings classes return from their own members are then checked by type in the switch. Both
 * ways end in Need, which reports a missing key at the object that uses it.
 */
using System.Reflection;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Every text key that content names, or that the game builds from content, is written in the text table.</summary>
public sealed class TextKeysRule : IContentRule
{
    /// <summary>The string fields that hold text keys rather than names or addresses.</summary>
    public static readonly IReadOnlySet<string> KeyFields = new HashSet<string>(StringComparer.Ordinal)
    {
        "Title", "title", "Description", "mechanicDescription", "PaymentText", "IssueText", "InitiativeText", "ActionText",
        "CustomActionText", "Content", "CommonHint", "PendingProjectHint", "NonPendingProjectHint", "RegionalProjectsHint",
    };

    private static readonly PreparationStatus[] Choices = [PreparationStatus.Ignored, PreparationStatus.PartialPrepare, PreparationStatus.FullPrepare];

    public void Check(ContentCheck check)
    {
        foreach (var (value, _) in check.Set.Objects)
        {
            // Properties without a public setter are passed over, and so are empty strings: a text
            // left blank is no error here.
            foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (property.PropertyType == typeof(string) && property.SetMethod is { IsPublic: true } && KeyFields.Contains(property.Name)
                    && property.GetValue(value) is string { Length: > 0 } key)
                    Need(check, value, property.Name, key);
            switch (value)
            {
                case AnimalCardSettings card:
                    // A card's name is its identity and the key of its name.
                    Need(check, card, nameof(card.Name), card.Name);
                    break;
                // The loop above skips an empty title, so the key that Title returns in that case
                // is checked here.
                case EcoProjectSettings project when project.title.Length == 0:
                    Need(check, project, null, project.Title);
                    break;
                case NaturalDisasterSettings disaster:
                    Need(check, disaster, nameof(disaster.Name), disaster.Title);
                    Need(check, disaster, nameof(disaster.Name), disaster.NotificationBody);
                    // Each choice has an action text, a result for either outcome and a status
                    // name, so a disaster needs 2 + 3 × 4 = 14 lookups, all reported at its Name.
                    foreach (var choice in Choices)
                    {
                        Need(check, disaster, nameof(disaster.Name), disaster.GetActionText(choice));
                        Need(check, disaster, nameof(disaster.Name), disaster.GetResultText(choice, happened: true));
                        Need(check, disaster, nameof(disaster.Name), disaster.GetResultText(choice, happened: false));
                        Need(check, disaster, nameof(disaster.Name), NaturalDisasterGenerationSettings.GetPreparationStatusString(choice));
                    }
                    break;
            }
        }
    }

    private static void Need(ContentCheck check, object at, string? member, string key)
    {
        if (!check.Texts.Has(key))
            check.Error(at, member, $"No text '{key}' in the text table");
    }
}
