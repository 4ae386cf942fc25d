/*
 * Turns each value of suggestionStream into a rewarded offer, 500 ms later. Initialize subscribes,
 * Offer fills the window with the configured point count and shows it, and Stop drops the
 * subscription together with an offer still waiting out its delay.
 */
using R3;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Ads;
using Verdance.Platform.Windows;

namespace KiroEcs;

/// <summary>Half a second of game time after the gameplay really starts, a fresh session offers extra initiative points.</summary>
public sealed class SuggestPointsAtStartSystem(
    Contexts contexts,
    ReactiveProperty<Verdance.Model.Saves.CoreStates> coreState,
    IWindowService ui,
    GameEntity organization,
    Observable<Unit> suggestionStream,
    MonetizationSettings monetizationSettings) : SystemEcs, Iinitializable, IStop
{
    private readonly Contexts contexts = contexts;
    private readonly ReactiveProperty<Verdance.Model.Saves.CoreStates> coreState = coreState;
    private readonly GameEntity organization = organization;
    private readonly CompositeDisposable disposables = [];

    public void Initialize() =>
        suggestionStream.Delay(TimeSpan.FromMilliseconds(500)).Subscribe(_ => Offer()).AddTo(disposables);

    /// <summary>
    /// Final for this instance: the container stays disposed, so a later Initialize would have its
    /// subscription disposed at once.
    /// </summary>
    public void Stop() => disposables.Dispose();

    private void Offer()
    {
        if (ui.GetWindow<ISuggestPointsWindow>() is not { } window)
        {
            Log.Warning("The session installs no window to offer extra points in.");
            return;
        }
        // Filled before it is displayed, so the window never opens without its point count and
        // placement.
        window.PostInitialize(monetizationSettings.ExtraInitiativePointsForRewarded, AdPlacement.ExtraPointsAtStart, null);
        ui.DisplayWindow(window);
        // The game opened it: no window sound.
        if (ui.CurrentWindow is { } current)
            current.CalledAutomatically = true;
    }
}
