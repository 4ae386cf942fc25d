using R3;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.Persistence;

/// <summary>
/// Refills the daily rewards once the stored day has passed, and stamps that day both at the refill and when the rewards run
/// out, so restarts on the same day never refill again.
/// </summary>
public sealed class RewardExpirationLogic(AppSessionData appData, MonetizationSettings settings) : IInitializable, IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void Initialize()
    {
        Observable.EveryValueChanged(appData, _ => SaveClock.Today).Subscribe(today =>
        {
            if (today > appData.RewardsExpiredDate.Date)
            {
                appData.RewardsLeft.Value = settings.RewardsPerDay;
                appData.RewardsExpiredDate = today;
            }
        }).AddTo(disposables);
        appData.RewardsLeft.Subscribe(left =>
        {
            if (left == 0)
                appData.RewardsExpiredDate = SaveClock.Today;
        }).AddTo(disposables);
    }

    public void Dispose() => disposables.Dispose();
}
