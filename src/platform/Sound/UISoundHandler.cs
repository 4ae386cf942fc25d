using R3;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Platform.Windows;

namespace Verdance.Platform.Sound;

/// <summary>Sounds when a window the player opened comes up; the scene's first window and the game's own make none.</summary>
public sealed class UISoundHandler(UISoundSettings settings, IWindowService uiService, SoundService soundService) : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void Initialize() =>
        Observable.EveryValueChanged(uiService, ui => ui.CurrentWindow)
            .Where(window => window is { CalledAutomatically: false })
            .Skip(1)
            .Subscribe(_ => soundService.PlaySound(settings.WindowOpenSound, 1f))
            .AddTo(disposables);

    public void Dispose() => disposables.Dispose();
}
