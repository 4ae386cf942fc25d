using Verdance.Engine;
using Verdance.Simulation.Screens;
using Verdance.UI.Disasters;
using Verdance.UI.Events;
using Verdance.UI.Framework;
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
            _ => ui.Windows.FirstOrDefault(w => w.GetType().Name == window + "Window"),
        };
        if (target is null)
        {
            Log.Warning("No " + window + " window is installed in this scene.");
            return;
        }

        ui.DisplayWindow(target, [subject]);
    }

    public void ShowNews(string text, Action onSelected) => ui.GetWindow<CoreWindow>()?.ShowNews(text, onSelected);
}
