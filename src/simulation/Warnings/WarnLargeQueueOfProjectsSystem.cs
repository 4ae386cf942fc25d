using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Warnings;

/// <summary>
/// A hint when many implementations wait while the regions' loyalty is low: loyal regions implement faster. It comes once
/// until the queue has run empty again, and only while the player has settled on the game screen.
/// </summary>
public sealed class WarnLargeQueueOfProjectsSystem : SystemEcs, IExecutable
{
    /// <summary>Waiting implementations per region that still pass without a hint.</summary>
    public const int MaxImplementationsWithoutWarningCount = 3;

    /// <summary>Loyalty per region below which the regions count as disloyal.</summary>
    public const int MinLoyaltyPerRegion = 30;

    /// <summary>Regions left out of the loyalty bound, so that one loyal region does not hide the rest.</summary>
    public const int MaxLoyaltyRegionsCountOffset = 1;

    /// <summary>Seconds the game screen must stay in front before it counts, so a hint does not fall on a passing glance.</summary>
    private const double GameScreenSettleSeconds = 3.0;

    private const string HintKey = "LongQueueWindow.Description";
    private const float HintSeconds = 4f;

    private readonly GameGroup pendingImplementations;
    private readonly GameCollector onTick;
    private readonly GameGroup regions;
    private readonly IWindowOpener windows;
    private readonly ILocalizer localization;
    private readonly IHints hints;
    private readonly CoreData coreData;
    private readonly LoyaltyFeature loyaltyFeature;

    /// <summary>1 once the hint was shown, until the queue runs empty.</summary>
    private int projectsExcessWarningsCount;

    private bool sampled;
    private int lastPendingCount;
    private bool? isLongQueue;
    private object? lastWindow;
    private bool? isGameScreen;
    private bool pendingGameScreen;
    private double pendingSince = double.NaN;

    public WarnLargeQueueOfProjectsSystem(GameGroup pendingImplementations, GameCollector onTick, GameGroup regions, IWindowOpener windows,
        ILocalizer localization, IHints hints, LoyaltyFeature loyaltyFeature, CoreData coreData)
    {
        this.pendingImplementations = pendingImplementations;
        this.onTick = onTick;
        this.regions = regions;
        this.windows = windows;
        this.localization = localization;
        this.hints = hints;
        this.coreData = coreData;
        this.loyaltyFeature = loyaltyFeature;
    }

    public void Execute()
    {
        Watch();

        foreach (var _ in onTick)
        {
            if (!coreData.state.isTutorialSession && pendingImplementations.Count == 0)
                projectsExcessWarningsCount = 0;
        }
    }

    private void Watch()
    {
        var changed = false;
        var pending = pendingImplementations.Count;
        if (!sampled || pending != lastPendingCount)
        {
            var longQueue = pending >= MaxImplementationsWithoutWarningCount * regions.Count;
            changed |= isLongQueue != longQueue;
            isLongQueue = longQueue;
            lastPendingCount = pending;
        }

        var window = windows.CurrentWindow;
        if ((!sampled || !ReferenceEquals(window, lastWindow)) && window is not null)
        {
            pendingGameScreen = windows.IsGameScreen(window);
            pendingSince = Runtime.Current.Time.UnscaledTime;
        }
        lastWindow = window;
        sampled = true;

        if (!double.IsNaN(pendingSince) && Runtime.Current.Time.UnscaledTime - pendingSince >= GameScreenSettleSeconds)
        {
            changed |= isGameScreen != pendingGameScreen;
            isGameScreen = pendingGameScreen;
            pendingSince = double.NaN;
        }

        // Loyalty is asked about when the hint is due: the session turns its features on only after its systems are made.
        if (changed && isLongQueue == true && isGameScreen == true && loyaltyFeature.Enabled.Value && LoyaltySum() < MinLoyaltyPerRegion * (regions.Count - MaxLoyaltyRegionsCountOffset)
            && projectsExcessWarningsCount == 0)
        {
            projectsExcessWarningsCount = 1;
            hints.DisplayHint(localization.Localize(HintKey), HintSeconds);
        }
    }

    private float LoyaltySum()
    {
        var sum = 0f;
        foreach (var region in regions)
            sum += region.Loyalty.Value;
        return sum;
    }
}
