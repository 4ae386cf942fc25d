namespace Verdance.Generator.Model;

internal static class ContextKind
{
    /// <summary>The five contexts, in index order; a definition's indices and membership use these positions.</summary>
    public static readonly string[] Names = ["Game", "Input", "Meta", "Request", "Tutorial"];

    /// <summary>The order in which the contexts' queues are flushed.</summary>
    public static readonly string[] FlushOrder = ["Game", "Meta", "Request", "Input", "Tutorial"];

    public const int Tutorial = 4;

    public const int MaxComponents = 500;
}
