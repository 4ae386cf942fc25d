using Verdance.Engine;
using Verdance.Engine.Content;
using Verdance.Model.Settings;

namespace Verdance.App.Composition;

/// <summary>
/// The settings the game starts from, read from the content folder: each of the application's root settings is the one asset
/// of its class. Content with errors, or without one of them, starts no game, and every reason is logged.
/// </summary>
public static class ContentSettings
{
    /// <summary>content/ beside the executable, or else the repository's, found by walking up from there.</summary>
    public static string FindFolder()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "map")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    public static ProjectAssets? Load(string folder)
    {
        var loader = new ContentLoader();
        foreach (var type in typeof(SettingsAsset).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(SettingsAsset)) && !type.IsAbstract)
                loader.RegisterType(type);
        }
        if (Directory.Exists(folder))
            loader.LoadDirectory(folder);
        var set = loader.Finish();
        foreach (var error in set.Errors)
            Log.Error("Content: " + error);
        if (set.HasErrors)
            return null;

        var missing = new List<string>();
        T One<T>() where T : class
        {
            if (set.All<T>().FirstOrDefault() is { } found)
                return found;
            missing.Add(typeof(T).Name);
            return null!;
        }
        var assets = new ProjectAssets(
            One<ProjectUISettings>(), One<ExternalServicesSettings>(), One<MonetizationSettings>(), One<CoreBoostersSettings>(),
            One<CoreSettings>(), One<LobbySettings>(), One<DebugSettings>(), One<ScenarioFlowSettings>(), One<AnimalCardsSettings>(),
            One<PartnerhipSettings>(), One<TimeSettings>());
        if (missing.Count == 0)
            return assets;
        Log.Error($"Content: {folder} holds no {string.Join(", ", missing)}; the game cannot start");
        return null;
    }
}
