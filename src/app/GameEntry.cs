using System.Text;
using Verdance.App.Composition;
using Verdance.App.Content;
using Verdance.App.Lobby;
using Verdance.App.Scenes;
using Verdance.App.Startup;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.View;
using Verdance.View.Map;

namespace Verdance.App;

/// <summary>Where the desktop hands the game its runtime, once the window is open and before the first frame.</summary>
public static class GameEntry
{
    /// <summary>The game as shipped: the settings and texts of the content folder, on the baked world map.</summary>
    public static void Start(Runtime runtime) => Start(runtime, GameContent.Load());

    /// <summary>
    /// The game on loaded content, checked first: every problem is logged as "file:line: reason", and content with any
    /// problem, or without a map, starts nothing. Says whether the game started.
    /// </summary>
    public static bool Start(Runtime runtime, GameContent content)
    {
        foreach (var warning in content.Warnings)
            Log.Warning(GameContent.Describe(warning));
        foreach (var error in content.Errors)
            Log.Error(GameContent.Describe(error));
        if (content.Errors.Count > 0 || content.Application is null)
        {
            Log.Error($"The game does not start: {content.Errors.Count} problems in the content at {content.Folder}");
            return false;
        }
        if (!content.HasMap || (content.IsMapChecked && content.Map is null))
        {
            Log.Error($"The game does not start: the content at {content.Folder} has no map/world.json");
            return false;
        }
        var texts = Path.Combine(content.Folder, "localization");
        LocalizationManager.LoadTable = () => ReadTexts(texts);
        if (!content.IsMapChecked)
            FinishMapLater(runtime, content);
        Start(runtime, ProjectAssets.From(content.Application), scenario =>
        {
            // A session asked for before the map is ready waits for it here.
            if (FinishMap(content) is { } map)
                WorldScene.Build(map, scenario.World.Regions, projects: [.. ScenarioProjects.Of(scenario).OfType<EcoProjectSettings>()]);
        });
        return true;
    }

    /// <summary>
    /// The menu comes up while the map is still building; once it is built, its rectangles go into the worlds and the rules
    /// that look at it report on the main thread, which owns the settings.
    /// </summary>
    private static void FinishMapLater(Runtime runtime, GameContent content) =>
        content.MapBuilt.ContinueWith(_ => runtime.MainThread.Post(() => FinishMap(content)), TaskScheduler.Default);

    /// <summary>The checked map, or null (logged) when it does not read or breaks a rule: then no session can be played.</summary>
    private static WorldMap? FinishMap(GameContent content)
    {
        var (errors, warnings) = content.FinishMap();
        foreach (var warning in warnings)
            Log.Warning(GameContent.Describe(warning));
        foreach (var error in errors)
            Log.Error(GameContent.Describe(error));
        if (errors.Count > 0)
            Log.Error($"No session can be played: {errors.Count} problems with the map at {content.Folder}");
        return content.Errors.Count > 0 ? null : content.Map;
    }

    /// <summary>
    /// Registers the scenes and loads the preloader. <paramref name="buildWorld"/> builds a scenario's world scene, loaded on
    /// top of "Core" for each of its sessions.
    /// </summary>
    public static void Start(Runtime runtime, ProjectAssets assets, Action<ScenarioSettings> buildWorld)
    {
        ProjectContext.Assets = assets;
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.Preloader, _ =>
        {
            var root = new GameObject(SceneNames.Preloader);
            root.AddComponent<SceneContext>().Configure(SceneNames.Preloader, PreloaderInstaller.Install);
            root.AddComponent<Preloader>();
            root.AddComponent<PreloaderStartup>();
        });
        scenes.Register(SceneNames.Lobby, _ =>
        {
            var root = new GameObject(SceneNames.Lobby);
            root.AddComponent<SceneContext>().Configure(SceneNames.Lobby, scope => scope.Install<LobbyInstaller>()).RunOnStart = true;
        });
        scenes.Register(SceneNames.Core, _ =>
        {
            var root = new GameObject(SceneNames.Core);
            root.AddComponent<SceneContext>().Configure(SceneNames.Core, scope => scope.Install<CoreInstaller>());
            root.AddComponent<Startup.Startup>();
        });
        foreach (var scenario in assets.ScenarioFlowSettings.Scenarios)
        {
            var world = scenario.World;
            if (world?.Scene?.Name is { Length: > 0 } name && !scenes.IsRegistered(name))
                scenes.Register(name, _ => buildWorld(scenario));
        }
        scenes.LoadScene(SceneNames.Preloader);
    }

    /// <summary>The main table first, then the others in name order, as the game's own texts are read.</summary>
    private static LocalizationData ReadTexts(string folder)
    {
        var main = Path.Combine(folder, LocalizationData.ResourceName + ".csv");
        var data = LocalizationData.ReadCsv(File.ReadAllText(main, Encoding.UTF8));
        foreach (var file in Directory.EnumerateFiles(folder, "*.csv").Where(f => f != main).Order(StringComparer.Ordinal))
            data.Append(LocalizationData.ReadCsv(File.ReadAllText(file, Encoding.UTF8)));
        return data;
    }
}
