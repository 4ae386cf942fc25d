using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.View.Screens;

namespace Verdance.View.CameraResolution;

/// <summary>
/// Once per player record, measures the frame rate over 300 frames in which the map is drawn live; an average under 25
/// frames a second switches the record into the reduced-quality mode. A good average leaves the mode as the player set it.
/// </summary>
public sealed class AutoQualityService(AppSessionData appSessionData, EntitiesContainer entites, IMapWindows uiService) : IInitializable
{
    public const float minFPS = 25f;
    public const int count = 300;

    private readonly float[] _fps = new float[count];
    private readonly CompositeDisposable _disposables = new();
    private int index;

    public void Initialize()
    {
        if (appSessionData.PerformanceVerified.Value)
            return;
        _disposables.AddTo(entites.Organization);
        Observable.EveryUpdate().Skip(1).Subscribe(this, static (_, service) => service.Sample()).AddTo(_disposables);
    }

    private void Sample()
    {
        if (index >= count || uiService.CurrentWindow is not { } window || !uiService.ShowsLiveMap(window))
            return;

        // Real time, so a paused or sped-up game measures the machine rather than the game's clock.
        var frame = Runtime.Current.Time.UnscaledDeltaTime;
        if (frame <= 0f)
            return;
        _fps[index++] = 1f / frame;
        if (index < count)
            return;
        _disposables.Dispose();
        appSessionData.PerformanceVerified.Value = true;
        var sum = 0f;
        foreach (var fps in _fps)
            sum += fps;
        if (sum / count < minFPS)
            appSessionData.PerformanceMode.Value = true;
    }
}
