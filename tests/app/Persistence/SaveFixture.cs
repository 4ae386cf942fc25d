/*
 * Sets up the save handlers that the persistence tests work on, over a headless host and its data
 * folder. The constructor only builds the storage and the settings, so a test can put files in the
 * folder before Start creates the live data, the record and the handlers that read them. Data,
 * Record, Player and Session are null until then. A restart is played by a second fixture whose
 * host is given the same folder. LateSession supplies a long-running session whose names match
 * these settings.
 */
using Verdance.App.Persistence;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

/// <summary>The application-wide save handlers over a headless runtime's data folder, with two scenarios and two cards.</summary>
public sealed class SaveFixture : IDisposable
{
    /// <summary>
    /// Pass a host to reuse an existing data folder. The fixture takes it over and disposes it,
    /// just like one it made itself.
    /// </summary>
    public SaveFixture(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        Storage = new JsonSaveLoad(Host.Platform.DataFolder);
        Scenarios = new ScenarioFlowSettings
        {
            Scenarios =
            [
                new ScenarioSettings
                {
                    // Earth is unlocked by default and Ocean is not, and tests rely on that. The
                    // region names must stay equal to those used in LateSession.
                    Name = "Earth", IsUnlockedByDefault = true, World = new WorldSettings { RegionName = "World", Regions = [new() { RegionName = "Andes" }, new() { RegionName = "Sahel" }] },
                    Difficulty = Levels(Difficulties.Easy, Difficulties.Hard), Tutorial = new TutorialSettings(),
                },
                new ScenarioSettings { Name = "Ocean", World = new WorldSettings { RegionName = "Sea" }, Difficulty = Levels(Difficulties.Easy, Difficulties.Hard) },
            ],
        };
        Cards = new AnimalCardsSettings { AnimalCards = [new AnimalCardSettings { Name = "Lynx" }, new AnimalCardSettings { Name = "Owl" }] };
        // Tests expect these numbers literally: 3 rewards after a refill and 2 packs after an
        // upgrade, so a change here breaks them.
        Monetization = new MonetizationSettings { RewardsPerDay = 3, StartInitiativePacksCount = 2 };
        // A reward that gives squads the two extra members the late session has.
        Core = new CoreSettings { Rewards = new RewardsSettings { Rewards = [new RewardSettings { Ability = new AddMovableUnitsAbility { Count = 2 } }] } };
    }

    /// <summary>
    /// Makes one entry for each difficulty in the order given, with all other level values left at
    /// their defaults.
    /// </summary>
    private static DifficultySettings Levels(params Difficulties[] levels) =>
        new() { Levels = [.. levels.Select(level => new DifficultyLevelData { Difficulty = level })] };

    public HeadlessHost Host { get; }

    /// <summary>
    /// Goes straight to the folder even when Through wraps the handlers' storage, so tests can
    /// prepare and inspect files without the scripted failures.
    /// </summary>
    public JsonSaveLoad Storage { get; }

    public ScenarioFlowSettings Scenarios { get; }

    public AnimalCardsSettings Cards { get; }

    public MonetizationSettings Monetization { get; }

    public CoreSettings Core { get; }

    /// <summary>What the handlers save through: the folder's storage itself unless a test scripts a failing one over it.</summary>
    public Func<ISaveLoad, ISaveLoad> Through { get; init; } = storage => storage;

    /// <summary>
    /// Null until Start has run, and replaced by a new object if Start is called again.
    /// </summary>
    public AppSessionData Data { get; private set; } = null!;

    /// <summary>
    /// The record object handed to the player handler, made anew by Start.
    /// </summary>
    public PlayerData Record { get; private set; } = null!;

    public SaveLoadHandler Player { get; private set; } = null!;

    public CoreDataSaveLoadHandler Session { get; private set; } = null!;

    /// <summary>
    /// Also takes a path with subfolders, such as services/remote-settings.json, and does not
    /// create them.
    /// </summary>
    public string PathOf(string file) => Path.Combine(Host.Platform.DataFolder, file);

    /// <summary>Starts the handlers as the application does: the player file first, then the session file's handler.</summary>
    public SaveFixture Start()
    {
        // The data and handlers are built inside the host's Run, as the tests do with their own
        // work on them.
        Host.Run(() =>
        {
            // The state of a first launch: scenarios at rank 0 and unlocked only by default, cards
            // without parts, and the packs and rewards from the settings. A player file, if there
            // is one, then changes it.
            Data = new AppSessionData(
                [.. Scenarios.Scenarios.Select(s => new ScenarioData(s, 0, s.IsUnlockedByDefault, false))],
                [.. Cards.AnimalCards.Select(c => new AnimalCardData(c, c.Name, 0))],
                Monetization.StartInitiativePacksCount, Monetization.RewardsPerDay);
            // Carries the current version and a full day's rewards, so a launch without a file is
            // not taken for an old save in need of an upgrade.
            Record = new PlayerData { SaveVersion = PlayerData.CurrentSaveVersion, RewardsLeft = Monetization.RewardsPerDay };
            // Wrapped once and shared by both handlers, so a failing storage is the same object
            // for the player file and the session file.
            var storage = Through(Storage);
            Player = new SaveLoadHandler(storage, Record, Data, new VersionResolveService(Monetization), Scenarios, Cards);
            // Needs the player handler, so it is made second, and it is initialised only when both
            // exist.
            Session = new CoreDataSaveLoadHandler(storage, Data, Player, Core);
            Session.Initialize();
        });
        // Returned so that a test can create and start a fixture in one expression.
        return this;
    }

    /// <summary>A session far into play, every part filled.</summary>
    public static CoreData LateSession(string scenario = "Earth", CoreStates state = CoreStates.Playing) => new()
    {
        SaveTime = SaveTime.FromUtc(new DateTimeOffset(2026, 1, 10, 8, 0, 0, TimeSpan.Zero)),
        state = new CoreStateData
        {
            state = state,
            isTutorialEnabled = new(true),
            TutorialMainStepIndex = 4,
            TutorialSubStepIndex = -1,
            scenarioID = scenario,
            ActiveScenarioEventOrderIndex = 3,
            difficulty = Difficulties.Hard,
            tickID = 1240,
            localTickID = 12,
            yearID = 2031,
            initiativePoints = 77,
            lowEcologyWarningsCount = 2,
            selectionTarget = "Andes",
            headquarter = "Andes",
            regions =
            [
                new()
                {
                    // Andes has every region field used here set, while Sahel leaves out the
                    // disaster flag and the implementations, so default values are covered too.
                    name = "Andes", loyalty = 0.75f, hadDisaster = true,
                    ecoElements = [new() { name = "Forest", ecoPoints = 61.5f }, new() { name = "Rivers", ecoPoints = 40.25f }],
                    ecoProblems = [new() { name = "Logging", intensity = 0.4f }],
                    implementations = [new() { name = "Reserves", progress = 0.5f }],
                },
                new()
                {
                    name = "Sahel", loyalty = 0.1f,
                    ecoElements = [new() { name = "Soil", ecoPoints = 12f }],
                    ecoProblems = [new() { name = "Drought", intensity = 0.9f }],
                },
            ],
            ecoProjects = ["Reserves", "Wells"],
            modifiersData = new KiroEcs.ModifiersData(new(1.5f), new(0.75f), 1.2f, 2, 0.3f, 0.9f, 1.1f, true, 0.05f, 0.2f, true, 0.5f),
            incidents =
            [
                new()
                {
                    // The problem and region names repeat ones from the Andes entry above. The
                    // second node gives only its position, so it stands for a node that is
                    // inactive and without progress.
                    problemName = "Logging", region = "Andes", position = new(3.5f, -2f), progress = 0.25f, rank = 2,
                    nodes = [new() { position = new(3f, -2f), progress = 0.5f, isActive = true }, new() { position = new(4f, -1f) }],
                },
            ],
            ecoUnits = [new() { ecoProjectName = "Rangers", position = new(1f, 2f), hasDestination = true, destination = new(5f, 6f) }],
            negativeEvents = [new() { position = new(-7f, 8f), timer = 12.5f }],
            ecoBubbles = [new() { position = new(9f, 1f) }],
            disaster = new()
            {
                disasters = [new() { position = new(2f, 2f), timer = 1f, name = "Flood", region = "Sahel", isSeverDisaster = true, status = Verdance.Model.Disasters.PreparationStatus.PartialPrepare, influence = -20, tickTimer = 4 }],
                ticksSinceLastDisaster = 30,
                pauseBetweenDisasters = 90,
                occurredDisasterNames = ["Flood"],
            },
            chainReactionInfluences = [new() { elementName = "Forest", points = -1.5f }],
            isAutoCollectionEnabled = new(true),
        },
    };

    /// <summary>
    /// Only the host is disposed. The handlers have no clean-up of their own here.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
