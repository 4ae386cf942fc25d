namespace Verdance.Engine.Content;

/// <summary>A place in a content file; lines and columns count from 1.</summary>
public readonly record struct SourceLocation(string File, int Line, int Column)
{
    public override string ToString() => $"{File}:{Line}:{Column}";
}

/// <summary>One problem found in content, printed as "file:line:column: reason".</summary>
public sealed record ContentError(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
