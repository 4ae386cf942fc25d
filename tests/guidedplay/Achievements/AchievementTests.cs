/*
 * Plays short game sessions against the achievement system and checks the achievement records left
 * on the player. The nested Session owns a fresh entity world; its Start creates the system, and
 * its other methods add entities and run that system over them, so Start has to come first.
 * Sessions within a test share one player record, which is how progress passes from one to the
 * next. Each test works inside a HeadlessHost and signs in before its first session.
 */
using Vantor.SocialPlatforms;
using Verdance.Engine;
using Verdance.GuidedPlay.Achievements;
using Verdance.Model.Disasters;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.SocialPlatforms.Local;
using Verdance.Simulation.Session;

namespace Verdance.GuidedPlay.Tests.Achievements;

/// <summary>Sessions of one player, each a fresh entity world over the same player record, signed in to the local platform.</summary>
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each theory row has its own
    /// folder. The host's data folder and the local games client both use it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("verdance-achievements").FullName;
    /// <summary>
    /// Shared by the sessions of one test case but new for the next, so each row starts without
    /// achievements.
    /// </summary>
    private readonly AppSessionData player = new([], [], 0, 0);

    /// <summary>
    /// xUnit calls this after each test case. The delete is recursive because a plain one throws
    /// when the folder is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>One session; given the record of an earlier one, that session continued.</summary>
    private sealed class Session(AppSessionData player, AchievementSettings settings, int id, Difficulties difficulty = Difficulties.Medium, CoreData? record = null)
    {
        public readonly Contexts Contexts = new();
        public readonly CoreStateProperty State = new();
        /// <summary>
        /// Stays null until Start has run, and Run relies on that order when it suppresses the null
        /// check.
        /// </summary>
        private AchievementSystem? system;

        /// <summary>
        /// Kept visible so that a test can save it and hand the copy to a later Session, which then
        /// continues from it.
        /// </summary>
        public CoreData Record { get; } = record ?? new CoreData();

        /// <summary>
        /// Sets the session id and fills the record before the system is built over them. The
        /// difficulty is also written over a continued record, so the caller has to pass the same
        /// level again. The scenario id is fixed, and the scenario test depends on its exact text.
        /// </summary>
        public AchievementSystem Start()
        {
            player.CoreSessionID.Value = id;
            var coreData = Record;
            coreData.state.difficulty = difficulty;
            coreData.state.scenarioID = "GreenTurn";
            system = new AchievementSystem(Contexts, player, State, Contexts.Game.CreateEntity(), coreData, settings);
            system.Initialize();
            return system;
        }

        /// <summary>
        /// Adds all the incidents before one Run, so the system meets the whole count in a single
        /// Execute. The end of an incident is shown by the IsDestroyed flag; the entity itself is
        /// not removed here.
        /// </summary>
        public void Solve(EcoIncidentSettings kind, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var incident = Contexts.Game.CreateEntity().AddSettings(kind);
                incident.IsEcoIncident = true;
                incident.IsDestroyed = true;
            }
            Run();
        }

        /// <summary>
        /// Marks each project as active, which is how the system is shown a researched project. All
        /// projects of one call reach it in the same Execute.
        /// </summary>
        public void Research(params EcoProjectSettings[] projects)
        {
            foreach (var project in projects)
            {
                var entity = Contexts.Game.CreateEntity().AddSettings(project);
                entity.IsEcoProject = true;
                entity.IsActive = true;
            }
            Run();
        }

        /// <summary>
        /// Adds a disaster that is already over, with the preparation status that the achievement
        /// may compare against its own.
        /// </summary>
        public void Survive(NaturalDisasterSettings kind, PreparationStatus status)
        {
            var disaster = Contexts.Game.CreateEntity().AddSettings(kind).AddDisasterPreparationStatus(status);
            disaster.IsNaturalDisaster = true;
            disaster.IsDestroyed = true;
            Run();
        }

        /// <summary>
        /// Applies the world's queued operations before Execute, so that the system sees the
        /// entities and flags just added. The other way round they would wait for the next run.
        /// </summary>
        private void Run()
        {
            Contexts.HandleDalayedOperations();
            system!.Execute();
        }
    }

    /// <summary>
    /// The factory is replaced first, so that the sign-in that follows the reset gets a client over
    /// this test's folder. These members are static and outlive the test, which is why every test
    /// calls this again.
    /// </summary>
    private void SignIn()
    {
        SocialPlatformFactory.CreateClient = () => new LocalGamesClient(folder);
        SocialPlatform.Reset();
        SocialPlatform.Authenticate(_ => { });
    }

    /// <summary>
    /// With a goal of 10 and a window of three sessions, the totals are 4, then 4 + 4 = 8, then 12,
    /// which is sent as 10. The fourth session finds the achievement complete and leaves the count
    /// at 10. The ids jump from 2 to 5 and all three sessions still count, so the window goes by
    /// recorded sessions, not by the distance between ids.
    /// </summary>
    [Fact]
    public void Incidents_over_the_last_sessions_are_sent_as_increments_until_the_count_is_reached()
    {
        using var host = new HeadlessHost(dataFolder: folder);
        host.Run(() =>
        {
            SignIn();
            var spill = new EcoIncidentSettings();
            var settings = new AchievementSettings { Achievements = [new SolveIncidentsAchievementSettings { Key = "spills", SessionCount = 3, EcoIncident = spill, Count = 10 }] };
            var sent = new List<int>();
            foreach (var (id, solved) in new[] { (1, 4), (2, 4), (5, 4), (6, 4) })
            {
                var session = new Session(player, settings, id);
                session.Start();
                session.Solve(spill, solved);
                // SendCount is read after each session, so the list holds running totals and not
                // the step sent each time.
                sent.Add(player.Achievements.Single().SendCount);
            }
            Assert.Equal([4, 8, 10, 10], sent);
            Assert.True(player.Achievements.Single().IsComplete);
            // The session that came after completion touched nothing.
            Assert.Equal([1, 2, 5], player.Achievements.Single().SessionData.Select(s => s.Id));
        });
    }

    /// <summary>
    /// The window holds two sessions. If the second session does nothing, the last two that touched
    /// the combo are 1 and 3, which give A, B and C. If it researches B again, the last two are 2
    /// and 3, which give only B and C, so A is missing and the achievement stays locked.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_combo_counts_the_projects_of_the_last_sessions_that_touched_it(bool againInSecond, bool unlocked)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        host.Run(() =>
        {
            SignIn();
            var (a, b, c) = (new EcoProjectSettings { title = "A" }, new EcoProjectSettings { title = "B" }, new EcoProjectSettings { title = "C" });
            var settings = new AchievementSettings { Achievements = [new EcoProjectsComboAchievementSettings { Key = "combo", SessionCount = 2, EcoProjects = [a, b, c] }] };
            var first = new Session(player, settings, 1);
            first.Start();
            first.Research(a, b);
            var second = new Session(player, settings, 2);
            second.Start();
            // The second session is started in both cases; only the research makes it count
            // towards the window.
            if (againInSecond)
                second.Research(b);
            var third = new Session(player, settings, 3);
            third.Start();
            third.Research(c);
            Assert.Equal(unlocked, player.Achievements.Single().IsComplete);
        });
    }

    /// <summary>Continued: the session is saved after the disaster, and its record played on by a fresh world that then ends.</summary>
    [Theory]
    [InlineData(CoreStates.Won, PreparationStatus.FullPrepare, Difficulties.Hard, true, false)]
    [InlineData(CoreStates.Lose, PreparationStatus.FullPrepare, Difficulties.Hard, false, false)]
    [InlineData(CoreStates.Won, PreparationStatus.Ignored, Difficulties.Hard, false, false)]
    [InlineData(CoreStates.Won, PreparationStatus.FullPrepare, Difficulties.Easy, false, false)]
    [InlineData(CoreStates.Won, PreparationStatus.FullPrepare, Difficulties.Hard, true, true)]
    [InlineData(CoreStates.Lose, PreparationStatus.FullPrepare, Difficulties.Hard, false, true)]
    [InlineData(CoreStates.Won, PreparationStatus.Ignored, Difficulties.Hard, false, true)]
    public void A_survived_disaster_counts_when_the_session_is_then_won_as_the_achievement_asks(CoreStates end, PreparationStatus status, Difficulties difficulty, bool unlocked, bool continued)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        host.Run(() =>
        {
            SignIn();
            var hurricane = new NaturalDisasterSettings();
            var settings = new AchievementSettings
            {
                Achievements =
                [
                    new SurviveCatastropheAchievementSettings
                    {
                        // With both Use flags set, the status and the level each have to match, so
                        // the rows with Ignored or Easy stay locked even though the session is
                        // won.
                        Key = "ready", Disaster = hurricane, UsePreparationStatus = true, PreparationStatus = PreparationStatus.FullPrepare,
                        UseDifficulty = true, RequiredDifficultyLevel = Difficulties.Hard,
                    },
                ],
            };
            var session = new Session(player, settings, 1, difficulty);
            session.Start();
            session.Survive(hurricane, status);
            if (continued)
            {
                // The record passes through its saved text, so the continued session knows only
                // what survives being written and read back.
                var saved = Verdance.Toolkit.SaveText.Read<CoreData>(Verdance.Toolkit.SaveText.Write(session.Record))!;
                // The id stays 1, since this is the same session played on, but the entity world
                // and the system are new. The disaster is not added again, so the win can count
                // only through the saved record.
                session = new Session(player, settings, 1, difficulty, saved);
                session.Start();
            }
            // Changing the state is what ends the session. No Execute follows, so the system has
            // to respond to the change itself.
            session.State.Value = end;
            // The player may have no achievement record at all when nothing was counted, and that
            // reads as not unlocked.
            Assert.Equal(unlocked, player.Achievements.SingleOrDefault()?.IsComplete ?? false);
        });
    }

    /// <summary>A scenario's win counts at its own level only; a level of none counts at any.</summary>
    [Theory]
    [InlineData(Difficulties.Medium, Difficulties.Medium, true)]
    [InlineData(Difficulties.Hard, Difficulties.Medium, false)]
    [InlineData(Difficulties.None, Difficulties.Easy, true)]
    public void A_scenario_won_at_the_level_asked_unlocks_its_achievement(Difficulties required, Difficulties played, bool unlocked)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        host.Run(() =>
        {
            SignIn();
            var settings = new AchievementSettings
            {
                Achievements =
                [
                    new ScenarioAchievementSettings
                    {
                        // The name must equal the scenario id that Session.Start writes, or no row
                        // could unlock the achievement.
                        Key = "green", Scenario = new ScenarioSettings { Name = "GreenTurn" }, RequiredDifficultyLevel = required,
                    },
                ],
            };
            var session = new Session(player, settings, 1, played);
            session.Start();
            // The win comes straight after Start, with no entities added and no Execute, so the
            // result depends only on scenario, level and end state.
            session.State.Value = CoreStates.Won;
            Assert.Equal(unlocked, player.Achievements.SingleOrDefault()?.IsComplete ?? false);
        });
    }
}
