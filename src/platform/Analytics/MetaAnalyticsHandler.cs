using R3;
using Verdance.Engine.Container;

namespace Verdance.Platform.Analytics;

/// <summary>Forwards the events of the ads and interface streams to analytics, on the main thread.</summary>
public sealed class MetaAnalyticsHandler(Subject<AdEvent> adsStream, Subject<UIEvent> uiStream, AnalyticsService analytics)
    : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void Initialize()
    {
        adsStream.ObserveOnCurrentSynchronizationContext().Subscribe(e => analytics.TrackEvent(e.Name, e.Parameters)).AddTo(disposables);
        uiStream.ObserveOnCurrentSynchronizationContext().Subscribe(e => analytics.TrackEvent(e.Name, e.Parameters)).AddTo(disposables);
    }

    public void Dispose() => disposables.Dispose();
}
