using Verdance.Engine;
using Verdance.Simulation.Screens;
using Verdance.UI.Disasters;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Initiative;
using Verdance.UI.Windows;

namespace Verdance.UI.Core;

/// <summary>The game screen as the rules see it: the window in front, the windows they open, and the news line.</summary>
public sealed class CoreScreenAdapter(UIService ui) : IWindowOpener, INewsLine
{
    public object? CurrentWindow => ui.CurrentWindow;

    public bool IsGameScreen(object? window) => window is CoreWindow;

    public void Open(RuleWindow window, GameEntity subject)
    {
        WindowPresenter? target = window switch
        {
            RuleWindow.ChainReactionWarning => ui.GetWindow<ChainReactionWarningWindow>(),
            RuleWindow.NaturalDisasterResult => ui.GetWindow<NaturalDisasterWindow>(),
            RuleWindow.InitiativeEvent => ui.GetWindow<InitiativeEventWindow>(),
            RuleWindow.SylvoSupport => ui.GetWindow<SylvoSupportWindow>(),
            _ => null,
        };
        if (target is null)
        {
            Log.Warning("No " + window + " window is installed in this scene.");
            return;
        }

        ui.DisplayWindow(target, [subject]);
    }

    /// <summary>A squad tapped on the map.</summary>
    public void OpenUnit(GameEntity unit) => ui.DisplayWindow<EcoUnitWindow>(unit);

    /// <summary>An incident tapped on the map or picked in a region's statistics.</summary>
    public void OpenIncident(GameEntity incident) => ui.DisplayWindow<EcoIncidentWindow>(incident);

    /// <summary>A partner's story bubble tapped on the map.</summary>
    public void OpenEcoEvent(GameEntity ecoEvent) => ui.DisplayWindow<EcoEventWindow>(ecoEvent);

    /// <summary>An initiative event bubble tapped on the map.</summary>
    public void OpenInitiativeEvent(GameEntity ecoEvent) => ui.DisplayWindow<InitiativeEventWindow>(ecoEvent);

    /// <summary>
    /// A disaster's warning: <paramref name="canQuit"/> when the player tapped its bubble, not when the bubble opens it by
    /// itself, which leaves no way out but a decision.
    /// </summary>
    public void OpenDisasterWarning(GameEntity disaster, bool canQuit) =>
        ui.DisplayWindow<NaturalDisasterNotificationWindow>(window => window.SetParameters(disaster, canQuit));

    public void ShowNews(string text, Action onSelected) => ui.GetWindow<CoreWindow>()?.ShowNews(text, onSelected);
}
