using R3;

namespace Verdance.UI.Framework;

/// <summary>A panel's two groups of subscriptions: those that last as long as the panel, and those of one showing.</summary>
public sealed class PanelDisposables
{
    public CompositeDisposable Lifecycle { get; } = [];

    public CompositeDisposable Visibility { get; } = [];
}
