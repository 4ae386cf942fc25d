using System.Text;
using Verdance.App.Composition;
using Verdance.App.Lobby;
using Verdance.App.Scenes;
using Verdance.App.Startup;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.View.Map;

namespace Verdance.App;

/// <summary>Where the desktop hands the game its runtime, once the window is open and before the first frame.</summary>
public static class GameEntry
{
    /// <summary>The game as shipped: the settings and texts of the content folder, on the baked world map.</summary>
    public static void Start(Runtime runtime)
    {
        var folder = ContentSettings.FindFolder();
        LocalizationManager.LoadTable = () => LocalizationData.ReadCsv(
            File.ReadAllText(Path.Combine(folder, "localization", LocalizationData.ResourceName + ".csv"), Encoding.UTF8));
        var map = new Lazy<WorldMap>(() => WorldMap.Build(WorldMapSource.Load(Path.Combine(folder, "map", "world.json"))));
        if (ContentSettings.Load(folder) is { } assets)
            Start(runtime, assets, _ => WorldMapScene.Build(map.Value));
    }

    /// <summary>
    /// Registers the scenes and loads the preloader. <paramref name="buildWorld"/> builds a scenario's world scene, loaded on
    /// top of "Core" for each of its sessions.
    /// </summary>
    public static void Start(Runtime runtime, ProjectAssets assets, Action<WorldSettings> buildWorld)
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
                scenes.Register(name, _ => buildWorld(world));
        }
        scenes.LoadScene(SceneNames.Preloader);
    }
}
