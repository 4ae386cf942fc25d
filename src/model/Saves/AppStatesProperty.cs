using R3;

namespace Verdance.Model.Saves;

/// <summary>The application's scene state, watched by the handlers that load and write the session file.</summary>
public sealed class AppStatesProperty(AppStates initial) : ReactiveProperty<AppStates>(initial);
