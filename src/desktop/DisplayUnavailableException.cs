namespace Verdance.Desktop;

/// <summary>The machine cannot show the game: no display, or no OpenGL 3.3. Main reports it in one line, without a stack.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);
