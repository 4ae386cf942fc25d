/*
 * Checks that applying the chosen options writes the difficulty level into a selective copy of the
 * core settings and leaves the authored assets unchanged. DifficultyHandler links the two: between
 * Initialize and Dispose, each Apply on the options carries the level's values into the copy.
 */
using Verdance.App.Composition;
using Verdance.App.Lobby;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.Tests.Session;

public class DifficultyTests
{
    [Fact]
    public void The_chosen_level_goes_into_the_working_copies_and_the_authored_settings_keep_their_values()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var assets = TestGame.Assets();
            var authored = assets.CoreSettings;
            var copy = ProjectInstaller.CopyCoreSettingsSelectively(authored);
            // Changed after the copy was made, so these values can reach it only through Apply.
            // The options choose Easy, which must resolve to this first level.
            var level = authored.Difficulty.Levels[0];
            level.IncidentStartRaiseTick = 12;
            level.MaxIncidentRank = 2;
            level.MaxIncidentsCount = 7;
            level.StartEcoPoints = 44;
            var scenario = new ScenarioData(assets.ScenarioFlowSettings.Scenarios[0], 0, true, false);
            // The scenario has to share the authored difficulty, or the level edited above would
            // not be the one applied.
            scenario.Settings.Difficulty = authored.Difficulty;
            var options = new CoreOptionsData { Scenario = scenario, Difficulty = Difficulties.Easy };
            var handler = new DifficultyHandler(copy, options);
            handler.Initialize();

            options.Apply();

            Assert.Equal(12f, copy.IncidentGeneration.StartRaiseTick);
            Assert.Equal(2, copy.IncidentGeneration.MaxRank);
            Assert.Equal(7, copy.IncidentGeneration.MaxIncidentsCount);
            Assert.Equal(44, copy.EcoState.Points.Start);
            // The level's object itself is handed over, not a duplicate of it.
            Assert.Same(level.DamageOverTime, copy.Damage.DamageOverTime);
            Assert.Equal(30, authored.EcoState.Points.Start);
            Assert.Equal(4, authored.IncidentGeneration.MaxIncidentsCount);
            // Settings the difficulty never writes stay shared with the authored assets.
            Assert.Same(authored.ChainReaction, copy.ChainReaction);
            // The copy has its own node collection, while the template used with it remains the
            // shared asset.
            Assert.NotSame(authored.IncidentGeneration.IncidentNodes, copy.IncidentGeneration.IncidentNodes);
            Assert.Same(authored.IncidentGeneration.IncidentTemplate, copy.IncidentGeneration.IncidentTemplate);

            handler.Dispose();
            // With the handler disposed, Apply must no longer reach the copy: it keeps 7 although
            // the level now says 9.
            level.MaxIncidentsCount = 9;
            options.Apply();
            Assert.Equal(7, copy.IncidentGeneration.MaxIncidentsCount);
        });
    }
}
