/*
 * Watches a session through three entity collectors and the core state, and reports achievements
 * to the platform. Initialize restores the achievements that wait for a win and subscribes to the
 * won state; Execute drains the collectors, updates the records and either reports at once or
 * queues for the win. Both paths end in UnlockAchievement or IncrementAchievement, which share one
 * record per achievement key in the app session. A record changes to complete or sent only in the
 * platform's callback.
 */
using KiroEcs;
using R3;
using Vantor.SocialPlatforms;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.GuidedPlay.Achievements;

/// <summary>
/// Turns what happens in a session into achievements on the games-services platform: a set of projects researched within some
/// sessions, incidents of a kind solved within some sessions (sent as increments), a disaster survived in a session then won,
/// and a scenario won at a difficulty. Progress over sessions lives in the player's record; only what the platform accepts
/// counts as sent, so a refused call is offered again later.
/// </summary>
public sealed class AchievementSystem : SystemEcs, Iinitializable, IExecutable
{
    private readonly AppSessionData _appSession;
    private readonly CoreStateProperty _state;
    /// <summary>
    /// Owns the win subscriptions, which are bound to it with AddTo.
    /// </summary>
    private readonly GameEntity _organization;
    private readonly CoreData _coreData;
    private readonly GameCollector _activatedEcoProjects;
    private readonly GameCollector _destroyedIncidents;
    private readonly GameCollector _destroyedDisasters;
    private readonly AchievementSettings _achievementsSettings;
    /// <summary>Achievements waiting for the session to be won; their keys are kept in the session's record.</summary>
    private readonly List<AchievementSettingsBase> _waitForWin = [];

    public AchievementSystem(Contexts contexts, AppSessionData appSession, CoreStateProperty state, GameEntity organization, CoreData coreData,
        AchievementSettings? achievementsSettings = null)
    {
        _appSession = appSession;
        _state = state;
        _organization = organization;
        _achievementsSettings = achievementsSettings ?? new AchievementSettings();
        _coreData = coreData;
        // Reading OnAdd creates a new collector each time, so each is read once here and kept for
        // Execute to drain.
        _activatedEcoProjects = contexts.Game.GetGroup().With.EcoProject.With.Active.OnAdd;
        _destroyedIncidents = contexts.Game.GetGroup().With.EcoIncident.With.Destroyed.OnAdd;
        _destroyedDisasters = contexts.Game.GetGroup().With.NaturalDisaster.With.Destroyed.OnAdd;
    }

    private int SessionId => _appSession.CoreSessionID.Value;

    private Difficulties Difficulty => _coreData.state.difficulty;

    public void Initialize()
    {
        // A disaster survived before the session was saved still counts when the continued session is won.
        foreach (var key in _coreData.state.achievementsAwaitingWin ?? [])
        {
            // A saved key that no longer matches a disaster achievement in the settings is
            // skipped.
            if (_achievementsSettings.Achievements.OfType<SurviveCatastropheAchievementSettings>().FirstOrDefault(a => a.Key == key) is { } settings)
                _waitForWin.Add(settings);
        }

        var won = _state.Where(state => state == CoreStates.Won);
        won.Subscribe(_ =>
        {
            // Iterates over a copy, so a change to the list during the calls cannot break the
            // loop. Entries stay in the list; the record's IsComplete stops repeats once the
            // platform has accepted.
            foreach (var settings in _waitForWin.ToList())
                UnlockAchievement(settings);
        }).AddTo(_organization);
        won.Subscribe(_ =>
        {
            foreach (var settings in _achievementsSettings.Achievements.OfType<ScenarioAchievementSettings>())
            {
                if (DifficultyIsEquals(settings.RequiredDifficultyLevel, Difficulty) && settings.Scenario?.Name == _coreData.state.scenarioID)
                    UnlockAchievement(settings);
            }
        }).AddTo(_organization);
    }

    /// <summary>
    /// Each block lets all its achievements read the collector before clearing it, because several
    /// may match the same entity; without the clear, the next run would count the same entities
    /// again.
    /// </summary>
    public void Execute()
    {
        if (_activatedEcoProjects.IsNotEmpty)
        {
            // Entities without settings, or with settings of another type, become null and are
            // dropped by OfType.
            var activated = _activatedEcoProjects.AsEnumerable().Select(p => p.HasSettings ? p.Settings.Value as EcoProjectSettings : null).OfType<EcoProjectSettings>().ToList();
            foreach (var settings in _achievementsSettings.Achievements.OfType<EcoProjectsComboAchievementSettings>())
            {
                var matches = settings.EcoProjects.Where(activated.Contains).ToList();
                if (matches.Count == 0)
                    continue;
                var record = Record(settings);
                record.GetSessionData(SessionId).Actions.AddRange(matches.Select(m => m.Title));
                // Repeats are stored but counted once. With projects A, B and C and a session
                // count of 2, sessions holding A, B and B, C give 3 distinct titles and unlock; a
                // session count of 1 sees only 2. Titles stand for the projects, so two sharing a
                // title would count as one.
                var distinct = LastSessions(record, settings.SessionCount).SelectMany(s => s.Actions).Distinct(StringComparer.Ordinal).Count();
                if (distinct == settings.EcoProjects.Count)
                    UnlockAchievement(settings);
            }
            _activatedEcoProjects.Clear();
        }

        if (_destroyedIncidents.IsNotEmpty)
        {
            foreach (var settings in _achievementsSettings.Achievements.OfType<SolveIncidentsAchievementSettings>())
            {
                // Incidents match by the identity of their settings object, and each matching
                // entity is one step.
                var steps = _destroyedIncidents.AsEnumerable().Count(i => i.HasSettings && ReferenceEquals(i.Settings.Value, settings.EcoIncident));
                if (steps > 0)
                    IncrementAchievement(settings, settings.SessionCount, steps, settings.Count);
            }
            _destroyedIncidents.Clear();
        }

        if (_destroyedDisasters.IsNotEmpty)
        {
            foreach (var settings in _achievementsSettings.Achievements.OfType<SurviveCatastropheAchievementSettings>())
            {
                // Difficulty is checked when the disaster ends, not again at the win.
                if (settings.UseDifficulty && !DifficultyIsEquals(settings.RequiredDifficultyLevel, Difficulty))
                    continue;
                // The preparation status matters only if the achievement asks for it; an entity
                // without one then fails to match.
                var matched = _destroyedDisasters.AsEnumerable().Any(d =>
                    d.HasSettings && ReferenceEquals(d.Settings.Value, settings.Disaster)
                    && (!settings.UsePreparationStatus || (d.HasDisasterPreparationStatus && d.DisasterPreparationStatus.Value == settings.PreparationStatus)));
                if (matched)
                    AwaitWin(settings);
            }
            _destroyedDisasters.Clear();
        }
    }

    /// <summary>Kept in the session's record too, so that the session continued later unlocks it at its win.</summary>
    private void AwaitWin(SurviveCatastropheAchievementSettings settings)
    {
        _waitForWin.Add(settings);
        // The saved list is created on first use and takes a key only if it is not there yet.
        var saved = _coreData.state.achievementsAwaitingWin ??= [];
        if (!saved.Contains(settings.Key, StringComparer.Ordinal))
            saved.Add(settings.Key);
    }

    public void UnlockAchievement(AchievementSettingsBase achievementSetting)
    {
        var record = Record(achievementSetting);
        if (record.IsComplete)
            return;
        Log.Info("UnlockAchievement " + achievementSetting.AssetName);
        // The callback marks the record complete only on success, so after a refusal the next
        // trigger gets past the check above.
        SocialPlatform.UnlockAchievement(achievementSetting.Key, (_, success) =>
        {
            if (success)
                record.IsComplete = true;
        });
    }

    public void IncrementAchievement(AchievementSettingsBase achievementSetting, int sessionCount, int steps, int maxValue)
    {
        var record = Record(achievementSetting);
        if (record.IsComplete)
            return;
        // Steps are recorded before anything is sent, so a refused call loses none of them: the
        // next delta includes them.
        record.GetSessionData(SessionId).Count += steps;
        var total = LastSessions(record, sessionCount).Sum(s => s.Count);
        // Only the part not yet accepted is sent. With 3 and 4 steps in the last two sessions, 5
        // already sent and a maximum of 10, total is 7, delta 2 and progress 70%. When an old
        // session leaves the window, total can fall below SendCount, and nothing is sent until it
        // rises above it again.
        var delta = total - record.SendCount;
        if (delta <= 0)
            return;
        var shown = Math.Min(total, maxValue);
        // The cast avoids integer division, which would turn 7/10 into 0; a maximum of zero or
        // less counts as 100% instead of dividing by it.
        var progress = maxValue > 0 ? shown / (float)maxValue * 100f : 100f;
        Log.Info($"IncrementAchievement {achievementSetting.AssetName} on {delta} ({shown}/{maxValue} => {progress}%)");
        SocialPlatform.IncrementAchievement(achievementSetting.Key, delta, progress, (_, success) =>
        {
            if (!success)
                return;
            if (shown >= maxValue)
                record.IsComplete = true;
            record.SendCount = shown;
        });
    }

    /// <summary>
    /// A requirement of None accepts each difficulty.
    /// </summary>
    public static bool DifficultyIsEquals(Difficulties requiredDifficultyLevel, Difficulties stateDifficulty) =>
        requiredDifficultyLevel == Difficulties.None || requiredDifficultyLevel == stateDifficulty;

    /// <summary>
    /// Finds the record by key or adds an empty one to the app session, so later calls and pending
    /// callbacks work on the same object.
    /// </summary>
    private AchievementData Record(AchievementSettingsBase settings)
    {
        var record = _appSession.Achievements.FirstOrDefault(a => a.Key == settings.Key);
        if (record is null)
        {
            record = new AchievementData(settings.Key);
            _appSession.Achievements.Add(record);
        }
        return record;
    }

    /// <summary>
    /// Takes the last entries in list order, so it relies on sessions being stored oldest first.
    /// With 5 entries and a count of 2 it skips 3; a count above the length returns them all, and
    /// zero or less returns none.
    /// </summary>
    private static IEnumerable<AchievementSessionData> LastSessions(AchievementData record, int count) =>
        record.SessionData.Skip(Math.Max(0, record.SessionData.Count - Math.Max(count, 0)));
}
