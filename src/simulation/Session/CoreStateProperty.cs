using R3;
using Verdance.Model.Saves;

namespace Verdance.Simulation.Session;

/// <summary>Whether the session is still played, lost or won; one per session, shared with the interface, analytics and saving.</summary>
public sealed class CoreStateProperty() : ReactiveProperty<CoreStates>(CoreStates.Playing);
