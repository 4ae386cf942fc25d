/*
 * Watches the current window and has SaveLoadHandler refill and upload the player record at each
 * change to another window.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Platform.Windows;

namespace Verdance.App.Persistence;

/// <summary>Refreshes the backup in a session whenever another window comes up.</summary>
public sealed class PeriodicSaveLoadHandler(IWindowService ui, SaveLoadHandler playerSaves) : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    /// <summary>
    /// Closing to no window is filtered out; a window already open at subscription counts as a
    /// change.
    /// </summary>
    public void Initialize() =>
        Observable.EveryValueChanged(ui, u => u.CurrentWindow).Where(window => window is not null)
            .Subscribe(_ => playerSaves.FillAndBackup()).AddTo(disposables);

    public void Dispose() => disposables.Dispose();
}
