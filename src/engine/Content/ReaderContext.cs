using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Content;

/// <summary>
/// What an asset reader gets besides its node: the file being read, error reporting with the node's place, and the loader's own
/// conversions for nested values and references.
/// </summary>
public sealed class ReaderContext
{
    private readonly ContentLoader loader;

    internal ReaderContext(ContentLoader loader, string file, string directory)
    {
        this.loader = loader;
        File = file;
        Directory = directory;
    }

    /// <summary>The content file as reported in errors.</summary>
    public string File { get; }

    /// <summary>The folder of the content file on disk; paths in content are relative to it.</summary>
    public string Directory { get; }

    public string ResolvePath(string relative) => Path.GetFullPath(Path.Combine(Directory, relative));

    public SourceLocation LocationOf(YamlNode node) => new(File, (int)node.Start.Line, (int)node.Start.Column);

    /// <summary>Records a problem at the node; a reader reports and returns a fallback rather than throwing.</summary>
    public void Error(YamlNode node, string message) => loader.AddError(LocationOf(node), message);

    /// <summary>The node's text when it is a scalar; otherwise reports an error and returns null.</summary>
    public string? Scalar(YamlNode node)
    {
        if (node is YamlScalarNode scalar)
            return scalar.Value ?? "";
        Error(node, "Expected a single value");
        return null;
    }

    /// <summary>Reads a nested value by the loader's own rules (numbers, lists, settings classes, other readers). References
    /// are not allowed here; use <see cref="Read{T}(YamlNode, Action{T})"/> for values that may be references.</summary>
    public T? Read<T>(YamlNode node)
    {
        T? result = default;
        loader.Read(this, typeof(T), node, v => result = (T?)v, allowReferences: false);
        return result;
    }

    /// <summary>Reads a nested value that may be a reference; <paramref name="assign"/> runs once it is known, perhaps only after
    /// every file has been read.</summary>
    public void Read<T>(YamlNode node, Action<T> assign) => loader.Read(this, typeof(T), node, v => assign((T)v!), allowReferences: true);
}
