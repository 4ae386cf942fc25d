using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// The story's screens on the scene's window manager: the event and consequence windows are the given window classes, shown
/// with the event or the chosen action as their one parameter; the marker comes from the map's headquarter view.
/// </summary>
public sealed class UIServiceScenarioScreens<TEventWindow, TConsequenceWindow>(UIService ui, Func<GameEntity, IScenarioMarker?>? markers = null) : IScenarioScreens
    where TEventWindow : WindowPresenter
    where TConsequenceWindow : WindowPresenter
{
    public void ShowEvent(GameEntity scenarioEvent) => ui.DisplayWindow<TEventWindow>(scenarioEvent);

    public void ShowConsequence(GameEntity scenarioAction) => ui.DisplayWindow<TConsequenceWindow>(scenarioAction);

    public void CloseCurrentWindow() => ui.CloseCurrentWindow();

    public IScenarioMarker? HeadquarterMarker(GameEntity owner) => markers?.Invoke(owner);
}
