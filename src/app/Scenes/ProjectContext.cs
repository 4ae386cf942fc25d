using Verdance.App.Composition;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Platform.Services;

namespace Verdance.App.Scenes;

/// <summary>
/// The application-wide scope of a run: made by the first scene that runs its container, from the settings the game was
/// started with, and kept until the run ends.
/// </summary>
public static class ProjectContext
{
    private static readonly PerRuntime<Holder> Holders = new(() => new Holder());

    /// <summary>The settings of this run; the game entry sets them before the first scene loads.</summary>
    public static ProjectAssets? Assets
    {
        get => Holders.Value.Assets;
        set => Holders.Value.Assets = value;
    }

    public static bool HasContainer => Holders.Value.Scope is not null;

    public static InjectionScope Get()
    {
        var holder = Holders.Value;
        if (holder.Scope is { } scope)
            return scope;
        var assets = holder.Assets ?? throw new InvalidOperationException("The game was started without its settings.");
        scope = new InjectionScope("Application");
        holder.Scope = scope;
        scope.Install(new ProjectInstaller(assets));
        scope.Start();
        return scope;
    }

    /// <summary>Ends the run's scope, so that a new start in the same runtime composes afresh.</summary>
    public static void Reset()
    {
        var holder = Holders.Value;
        holder.Scope?.Dispose();
        holder.Scope = null;
    }

    private sealed class Holder
    {
        public ProjectAssets? Assets;
        public InjectionScope? Scope;
    }
}
