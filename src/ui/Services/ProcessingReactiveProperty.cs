using R3;

namespace Verdance.UI.Services;

/// <summary>The application is busy with a request the player waits for (a purchase, a restore); the overlay shows meanwhile.</summary>
public sealed class ProcessingReactiveProperty() : ReactiveProperty<bool>(false);
