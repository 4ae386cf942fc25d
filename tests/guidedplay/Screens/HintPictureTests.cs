/*
 * Builds the tint, a hint and the goal panel on one canvas with the game's own localization files,
 * once for each language and hint pair. Localization is static state, so the table and language
 * are set before any widget is created. A screenshot is saved for viewing but compared with
 * nothing; the verdict comes from the visible text blocks.
 */
using Verdance.App.Content;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Goals;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Hud;

namespace Verdance.GuidedPlay.Tests.Screens;

/// <summary>The tutorial's hint, tint and goal panel drawn in both languages with the game's texts; nothing cut or untranslated.</summary>
public class HintPictureTests
{
    [Theory]
    [InlineData("English", "Tutorial.BuyReforestation")]
    [InlineData("Russian", "Tutorial.BuyReforestation")]
    [InlineData("Russian", "Tutorial.ReadRegion")]
    public void Hints_and_goals_show_translated_text_that_fits(string language, string hint)
    {
        using var host = new HeadlessHost();
        var canvas = host.Run(() =>
        {
            var folder = Path.Combine(GameContent.FindFolder(), "localization");
            // Joins the files in sorted order as one table, keeping only the first header: two
            // files of 3 lines each give 3 + 2 = 5 lines.
            var table = string.Join("\n", Directory.GetFiles(folder, "*.csv").Order().Select((f, i) => string.Join("\n", File.ReadAllLines(f).Skip(i == 0 ? 0 : 1))));
            LocalizationManager.LoadTable = () => LocalizationData.ReadCsv(table);
            LocalizationManager.Read();
            LocalizationManager.availableLanguages.AddRange([new("en", "English"), new("ru", "Russian")]);
            LocalizationManager.CurrentLanguage = language;
            var canvas = Canvas.CreateRoot("Interface", 10);
            var tint = CoreUIFactory.CreateTintPanel(canvas.Transform);
            tint.GetComponent<Image>()!.Color = tint.GetComponent<Image>()!.Color.WithAlpha(0.5f);
            tint.SetActive(true);
            HintTemplates.Screen(canvas.Transform, hint, HintPlacement.Bottom);
            var goals = GoalDashboardTemplate.Build(canvas.Transform, new Verdance.Engine.UI.Kit.Ref<Button>());
            goals.Construct(new LocalizationService(new AppSessionData([], [], 0, 0), new LocalizationSettings()), null, null, null);
            goals.Initialize();
            goals.ShowGoal(new CollectEcoPointsGoal(3, 1, "Tutorial.Goal.Bubbles", null), isInteractable: true);
            return canvas;
        });
        host.Step(10);
        // Hint and language are both in the name, so the cases do not overwrite each other's
        // picture.
        Screenshot.Capture(host.Runtime, Path.Combine(AppContext.BaseDirectory, "shots", $"hint-{hint}-{language}.png"), Color.Hex("#1D5C7E"));

        var texts = new List<TextBlock>();
        host.Run(() => canvas.GameObject.GetComponentsInChildren(texts));
        // Also guards the check below, which would pass on an empty list.
        Assert.Equal(3, texts.Count(t => t.GameObject.ActiveInHierarchy));
        Assert.All(texts.Where(t => t.GameObject.ActiveInHierarchy), t =>
        {
            Assert.False(t.IsOverflowing, "overflows: " + t.Text);
            Assert.False(t.HasMissingGlyphs, "missing glyph: " + t.Text);
            // A text still showing its key, such as "Tutorial.BuyReforestation", was not
            // translated.
            Assert.DoesNotContain("Tutorial.", t.Text);
            // Catches simple markup left in the text, such as "<b>".
            Assert.DoesNotMatch("<[a-z]+>", t.Text);
        });
    }
}
