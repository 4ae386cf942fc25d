/*
 * Puts one fault at a time into a copy of the shipped content and checks that loading the copy
 * reports it. Each row gives a file, a text to find in it, the replacement and a part of the
 * expected message. The test copies the content folder, edits the one file, loads the folder
 * through GameContent and searches the described errors. The shipped files are only read.
 */
using Verdance.App.Content;

namespace Verdance.GuidedPlay.Tests.Content;

/// <summary>The shipped tutorial, story and achievements with one fault put in: the check names the fault.</summary>
public sealed class GuidedContentRuleTests
{
    /// <summary>
    /// The find texts must match the YAML literally, with indentation and line breaks, so
    /// reformatting a content file means updating its rows here. An empty replacement removes the
    /// text: the first row takes away the ChangeZoom line, which leaves the step Camera with
    /// nothing to complete it.
    /// </summary>
    [Theory]
    [InlineData("scenarios/green-turn/tutorial.yaml", "      ChangeZoom: 1\n", "", "Tutorial step 'Camera' has nothing that completes it")]
    [InlineData("scenarios/green-turn/tutorial.yaml", "Hint: Tutorial.Farewell", "Hint: Tutorial.Farewel", "No text 'Tutorial.Farewel' in the text table")]
    [InlineData("scenarios/green-turn/tutorial.yaml", "Key: Core.Region,", "Key: Dynamic.Somewhere,", "'Dynamic.Somewhere' is no element the game can find")]
    [InlineData("scenarios/green-turn/tutorial.yaml", "Problem: !ref DesertificationProblem", "Problem: !ref PoachingProblem", "a problem that its region does not have")]
    [InlineData("scenarios/green-turn/tutorial.yaml", "Kind: CollectEcoPoints, Text: Tutorial.Goal.Bubbles, Count: 3", "Kind: CollectEcoPoints, Text: Tutorial.Goal.Bubbles, Count: 0", "goal cannot be reached")]
    [InlineData("scenarios/green-turn/tutorial.yaml", "Project: !ref ForestRangers, Position", "Project: !ref Reforestation, Position", "has no squad to place")]
    [InlineData("scenarios/green-turn/story.yaml", "                Link: 6\n", "                Link: 66\n", "No event 66 in arc 'GreenTurn'")]
    [InlineData("scenarios/green-turn/story.yaml", "        - RightChoice: true\n          Loyalty: 10", "        - Loyalty: 10", "Ending event 8 of arc 'GreenTurn' is never reached")]
    [InlineData("scenarios/green-turn/story.yaml", "              - Loyalty: -15", "              - InitiativePoints: -5\n                Loyalty: -15", "Every choice of event 4 costs initiative points")]
    [InlineData("scenarios/green-turn/story.yaml", "      Duration: 16", "      Duration: 0", "Event 5 lasts 0 ticks")]
    [InlineData("core/achievements.yaml", "Key: oil_spills, SessionCount: 3", "Key: forest_keeper, SessionCount: 0", "Achievement key 'forest_keeper' is empty or used twice")]
    [InlineData("core/achievements.yaml", "Key: oil_spills, SessionCount: 3", "Key: oil_spills, SessionCount: 0", "counts over at least one session")]
    public void A_fault_in_guided_play_content_is_reported(string file, string find, string replace, string reason)
    {
        var folder = CopyOfContent();
        try
        {
            var path = Path.Combine(folder, file);
            var text = File.ReadAllText(path);
            // Guards against a stale row: if the text were gone, Replace would change nothing and
            // the failure below would point at the check instead of the row.
            Assert.Contains(find, text);
            // Replace changes every occurrence, so a find text found twice would put in more than
            // one fault.
            File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

            var errors = GameContent.Load(folder).Errors.Select(GameContent.Describe).ToList();
            // One fault may lead to several errors, so it is enough that one of them has both the
            // reason and the name of the edited file.
            Assert.Contains(errors, e => e.Contains(reason, StringComparison.Ordinal) && e.Contains(Path.GetFileName(file), StringComparison.Ordinal));
        }
        finally
        {
            // Runs after a failed assertion too, so no copy stays behind in the temporary folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns a new temporary folder that the caller has to delete.
    /// </summary>
    private static string CopyOfContent()
    {
        var source = GameContent.FindFolder();
        var target = Directory.CreateTempSubdirectory("verdance-content").FullName;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder layout, which the rows rely on with paths such as
            // scenarios/green-turn/story.yaml.
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, and CreateDirectory does nothing when the folder
            // is already there.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }
}
