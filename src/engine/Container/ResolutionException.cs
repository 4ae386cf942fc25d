namespace Verdance.Engine.Container;

/// <summary>A dependency that could not be supplied; the message names the chain of objects that asked for it.</summary>
public sealed class ResolutionException(string message, Exception? inner = null) : Exception(message, inner);
