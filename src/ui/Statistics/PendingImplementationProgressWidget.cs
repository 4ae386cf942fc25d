/*
 * Shows either a progress bar or a completed state for one implementation, chosen anew at each
 * call of Initialize.
 */
using Verdance.Engine;
using Verdance.UI.Framework;
using Verdance.UI.Views;

namespace Verdance.UI.Statistics;

/// <summary>How far one implementation has come, or that it is done.</summary>
public sealed class PendingImplementationProgressWidget : PanelPresenter
{
    public GameEntity? implementation { get; set; }

    public GameObject completedState { get; set; } = null!;

    public ProgressBarView progressView { get; set; } = null!;

    public void Initialize()
    {
        // The entity has to be assigned before this call; without progress both objects keep the
        // state they had.
        if (implementation is not { HasProgress: true } pending)
            return;
        var done = pending.Progress.Value >= 1;
        progressView.GameObject.SetActive(!done);
        completedState.SetActive(done);
        if (!done)
            progressView.SetFillAmount(pending.Progress.Value);
    }
}
