using System.Collections;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Verdance.Engine.Content;

/// <summary>
/// Reads content files into settings objects. A file is a mapping of asset names to assets; each asset carries a tag naming its
/// type, registered with <see cref="RegisterType{T}"/> or <see cref="RegisterReader{T}"/>:
/// <code>
/// MainEcoState: !EcoStateSettings
///   Points: { Start: 50, Randomization: 10 }
///   Damage: !ref MainDamage          # another asset, from any file
///   Health: { Colors: { 0: "#EF5D6C", 1: "#8FD16A" } }
/// </code>
/// Mapping keys are the public field and property names of the class, exactly; any other key is an error. A value of an
/// abstract or interface type names its class with a tag (<c>Ability: !AddInitiativeAbility { Value: 10 }</c>); structs read
/// like classes, references inside them included. Scalars:
/// numbers invariant ("1.5"), booleans true/false, enums by member name, <c>~</c> or <c>null</c> for none. Lists and arrays
/// are sequences; dictionaries mappings; vectors <c>[x, y, z]</c>; colours "#RRGGBB" or "#RRGGBBAA"; curves a sequence of
/// keys <c>[time, value]</c> or <c>[time, value, inTangent, outTangent]</c> (without tangents the curve runs straight between
/// keys; <c>.inf</c> makes a step); gradients <c>{ Colors: { time: colour }, Alphas: { time: alpha }, Mode: Fixed }</c>;
/// sprites a path to SVG or bitmap art relative to the file, or <c>!icon name</c>; audio clips a path to a wave file.
/// References (<c>!ref Name</c>) are settled after every file is read, so assets may refer to each other in cycles.
/// Problems never stop loading: each is collected with its file, line and reason in <see cref="ContentSet.Errors"/>.
/// </summary>
public sealed class ContentLoader
{
    private const string ReferenceTag = "!ref";

    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<ReaderContext, YamlNode, object?>> readers = [];
    private readonly List<LoadedAsset> assets = [];
    private readonly Dictionary<string, LoadedAsset> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<object, ObjectSource> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<ContentError> errors = [];
    // References to settle after the last file, in reading order; a struct that holds references follows them, to be stored
    // again once they are in its box (its first store was a copy without them).
    private readonly List<PendingReference> references = [];

    public ContentLoader() => BuiltInReaders.Register(this);

    /// <summary>Lets content tag assets and values with the class's name (or <paramref name="tag"/>).</summary>
    public void RegisterType<T>(string? tag = null) => RegisterType(typeof(T), tag);

    public void RegisterType(Type type, string? tag = null) => types["!" + (tag ?? type.Name)] = type;

    /// <summary>
    /// Hands every value of type <typeparamref name="T"/> to <paramref name="read"/>, which makes it from the node, reports
    /// problems through <see cref="ReaderContext.Error"/>, and returns a fallback (or default) rather than throwing. The type is
    /// also registered as a tag, so it can be a top-level asset (<c>Leaf: !Sprite art/leaf.svg</c>) and be referred to. The
    /// node may carry tags of the reader's own (such as <c>!icon leaf</c>); only <c>!ref</c> is taken by the loader.
    /// </summary>
    public void RegisterReader<T>(Func<ReaderContext, YamlNode, T> read, string? tag = null)
    {
        readers[typeof(T)] = (context, node) => read(context, node);
        RegisterType(typeof(T), tag);
    }

    /// <summary>Reads every .yaml file under the folder, in path order.</summary>
    public void LoadDirectory(string root)
    {
        var files = Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(root, "*.yml", SearchOption.AllDirectories))
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (var file in files)
            LoadFile(file);
    }

    public void LoadFile(string path) =>
        LoadText(path.Replace('\\', '/'), File.ReadAllText(path), Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");

    /// <summary>Reads content from text; <paramref name="fileName"/> is what errors report.</summary>
    public void LoadText(string fileName, string text, string? directory = null)
    {
        var context = new ReaderContext(this, fileName, directory ?? Directory.GetCurrentDirectory());
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            var reason = e.InnerException is { } inner && e.Message.Contains("See inner", StringComparison.Ordinal) ? inner.Message : e.Message;
            AddError(new SourceLocation(fileName, (int)e.Start.Line, (int)e.Start.Column), reason);
            return;
        }
        foreach (var document in stream.Documents)
        {
            if (document.RootNode is not YamlMappingNode root)
            {
                context.Error(document.RootNode, "A content file is a mapping of asset names to assets");
                continue;
            }
            foreach (var (keyNode, valueNode) in root.Children)
                LoadAsset(context, keyNode, valueNode);
        }
    }

    /// <summary>Settles references and returns what was loaded. Call once, after the last file.</summary>
    public ContentSet Finish()
    {
        foreach (var reference in references)
        {
            if (reference.Box is { } box)
            {
                reference.Assign(box);
                continue;
            }
            if (!byName.TryGetValue(reference.Name, out var asset))
            {
                AddError(reference.Location, $"No asset named '{reference.Name}'");
                continue;
            }
            if (asset.Value is null)
                continue;
            if (!reference.Type.IsInstanceOfType(asset.Value))
            {
                AddError(reference.Location, $"'{reference.Name}' is a {asset.Type.Name}, not a {reference.Type.Name}");
                continue;
            }
            reference.Assign(asset.Value);
        }
        references.Clear();
        return new ContentSet(assets, byName, sources, errors);
    }

    internal void AddError(SourceLocation location, string message) => errors.Add(new ContentError(location, message));

    private void LoadAsset(ReaderContext context, YamlNode keyNode, YamlNode valueNode)
    {
        if (keyNode is not YamlScalarNode { Value: { Length: > 0 } name })
        {
            context.Error(keyNode, "An asset name must be plain text");
            return;
        }
        var location = context.LocationOf(keyNode);
        if (byName.TryGetValue(name, out var existing))
        {
            context.Error(keyNode, $"Asset '{name}' is already defined at {existing.Location}");
            return;
        }
        var tag = TagOf(valueNode);
        if (tag is null || !types.TryGetValue(tag, out var type))
        {
            context.Error(valueNode, tag is null
                ? $"Asset '{name}' needs a tag naming its type, such as !{nameof(AnimationCurve)}"
                : $"Unknown asset type {tag}");
            return;
        }
        var asset = new LoadedAsset(name, type, location);
        assets.Add(asset);
        byName[name] = asset;
        Read(context, type, valueNode, v => asset.Value = v, allowReferences: false);
    }

    /// <summary>Converts a node to a value of <paramref name="type"/>; <paramref name="assign"/> gets it now or, for a
    /// reference, when references are settled. On a problem it reports and assigns nothing.</summary>
    internal void Read(ReaderContext context, Type type, YamlNode node, Action<object?> assign, bool allowReferences)
    {
        if (TagOf(node) == ReferenceTag)
        {
            if (!allowReferences)
                context.Error(node, "A reference is not allowed here");
            else if (node is not YamlScalarNode { Value: { Length: > 0 } target })
                context.Error(node, "A reference names an asset: !ref Name");
            else
                references.Add(new PendingReference(target, type, context.LocationOf(node), assign));
            return;
        }
        if (readers.TryGetValue(type, out var reader))
        {
            try
            {
                assign(reader(context, node));
            }
            catch (Exception e) when (e is FormatException or ArgumentException or IOException or InvalidOperationException)
            {
                context.Error(node, e.Message);
            }
            return;
        }
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" or "null" or "" } && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
        {
            assign(null);
            return;
        }
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            Read(context, underlying, node, assign, allowReferences);
            return;
        }
        if (type == typeof(string) || type.IsPrimitive || type == typeof(decimal) || type.IsEnum)
        {
            if (context.Scalar(node) is { } text && ParseScalar(context, node, type, text, out var value))
                assign(value);
            return;
        }
        if (type.IsArray)
        {
            ReadArray(context, type.GetElementType()!, node, assign, allowReferences);
            return;
        }
        if (CollectionKind(type) is { } kind)
        {
            if (kind.IsDictionary)
                ReadDictionary(context, kind, node, assign, allowReferences);
            else
                ReadList(context, kind, node, assign, allowReferences);
            return;
        }
        ReadObject(context, type, node, assign, allowReferences);
    }

    private void ReadObject(ReaderContext context, Type type, YamlNode node, Action<object?> assign, bool allowReferences)
    {
        var concrete = type;
        if (TagOf(node) is { } tag)
        {
            if (!types.TryGetValue(tag, out var tagged))
            {
                context.Error(node, $"Unknown type {tag}");
                return;
            }
            if (!type.IsAssignableFrom(tagged))
            {
                context.Error(node, $"{tagged.Name} is not a {type.Name}");
                return;
            }
            concrete = tagged;
        }
        if (concrete.IsAbstract || concrete.IsInterface)
        {
            context.Error(node, $"{type.Name} is abstract: tag the value with the type it is");
            return;
        }
        if (!concrete.IsValueType && concrete.GetConstructor(Type.EmptyTypes) is null)
        {
            context.Error(node, $"{concrete.Name} cannot be read from content: it needs a reader or a parameterless constructor");
            return;
        }
        if (node is not YamlMappingNode mapping)
        {
            context.Error(node, $"Expected the fields of {concrete.Name}");
            return;
        }
        // A struct is filled in its box; copies of it carry no identity, so it has no place of its own to report at.
        var instance = Activator.CreateInstance(concrete)!;
        var source = new ObjectSource(context.LocationOf(node));
        if (!concrete.IsValueType)
            sources[instance] = source;
        var waiting = references.Count;
        var members = SettingsMember.Of(concrete);
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value ?? "";
            if (!members.TryGetValue(key, out var member))
            {
                context.Error(keyNode, $"Unknown field '{key}' in {concrete.Name}");
                continue;
            }
            source.Members[key] = context.LocationOf(valueNode);
            Read(context, member.Type, valueNode, v => member.Set(instance, v), true);
        }
        assign(instance);
        if (concrete.IsValueType && references.Count > waiting)
            references.Add(new PendingReference("", concrete, source.Location, assign, instance));
    }

    private void ReadArray(ReaderContext context, Type element, YamlNode node, Action<object?> assign, bool allowReferences)
    {
        if (node is not YamlSequenceNode sequence)
        {
            context.Error(node, "Expected a list");
            return;
        }
        var array = Array.CreateInstance(element, sequence.Children.Count);
        for (var i = 0; i < array.Length; i++)
        {
            var index = i;
            Read(context, element, sequence.Children[i], v => array.SetValue(v, index), allowReferences);
        }
        assign(array);
    }

    private void ReadList(ReaderContext context, CollectionShape shape, YamlNode node, Action<object?> assign, bool allowReferences)
    {
        if (node is not YamlSequenceNode sequence)
        {
            context.Error(node, "Expected a list");
            return;
        }
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(shape.Value))!;
        foreach (var item in sequence.Children)
        {
            var index = list.Add(shape.Value.IsValueType ? Activator.CreateInstance(shape.Value) : null);
            Read(context, shape.Value, item, v => list[index] = v, allowReferences);
        }
        assign(list);
    }

    private void ReadDictionary(ReaderContext context, CollectionShape shape, YamlNode node, Action<object?> assign, bool allowReferences)
    {
        if (node is not YamlMappingNode mapping)
        {
            context.Error(node, "Expected a mapping");
            return;
        }
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(shape.Key!, shape.Value))!;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            object? key = null;
            Read(context, shape.Key!, keyNode, k => key = k, false);
            if (key is null)
                continue;
            dictionary[key] = shape.Value.IsValueType ? Activator.CreateInstance(shape.Value) : null;
            Read(context, shape.Value, valueNode, v => dictionary[key] = v, allowReferences);
        }
        assign(dictionary);
    }

    private static bool ParseScalar(ReaderContext context, YamlNode node, Type type, string text, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string))
        {
            value = text;
            return true;
        }
        if (type.IsEnum)
        {
            if (text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse(type, text, ignoreCase: false, out value))
                return true;
            context.Error(node, $"'{text}' is not a {type.Name}; expected one of {string.Join(", ", Enum.GetNames(type))}");
            return false;
        }
        bool ok;
        if (type == typeof(bool))
        {
            ok = text is "true" or "false";
            value = text == "true";
        }
        else if (type == typeof(float) || type == typeof(double))
        {
            ok = TryParseReal(text, out var real);
            value = type == typeof(float) ? (object)(float)real : real;
        }
        else if (type == typeof(decimal))
        {
            ok = decimal.TryParse(text, NumberStyles.Float, inv, out var d);
            value = d;
        }
        else if (type == typeof(char))
        {
            ok = text.Length == 1;
            value = ok ? text[0] : null;
        }
        else
        {
            ok = long.TryParse(text, NumberStyles.Integer, inv, out var whole);
            if (ok)
            {
                try
                {
                    value = Convert.ChangeType(whole, type, inv);
                }
                catch (OverflowException)
                {
                    ok = false;
                }
            }
        }
        if (!ok)
            context.Error(node, $"Expected {Article(type)}, found '{text}'");
        return ok;
    }

    /// <summary>A number as content writes it: invariant, with YAML's own names for infinity and not-a-number.</summary>
    internal static bool TryParseReal(string text, out double value)
    {
        switch (text)
        {
            case ".inf" or "+.inf" or ".Inf":
                value = double.PositiveInfinity;
                return true;
            case "-.inf" or "-.Inf":
                value = double.NegativeInfinity;
                return true;
            case ".nan" or ".NaN":
                value = double.NaN;
                return true;
        }
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
    }

    /// <summary>The node's own tag, or null for an untagged node.</summary>
    internal static string? TagOf(YamlNode node) => node.Tag.IsEmpty || node.Tag.IsNonSpecific ? null : node.Tag.Value;

    private static string Article(Type type) => type == typeof(bool) ? "true or false"
        : type == typeof(float) || type == typeof(double) || type == typeof(decimal) ? "a number"
        : type == typeof(char) ? "a single character"
        : $"a whole number ({type.Name})";

    private static CollectionShape? CollectionKind(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>))
            return new CollectionShape(null, args[0]);
        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
            return new CollectionShape(args[0], args[1]);
        return null;
    }

    private sealed record CollectionShape(Type? Key, Type Value)
    {
        public bool IsDictionary => Key is not null;
    }

    /// <summary>A reference to settle, or (with <see cref="Box"/>) a struct to store again once its references are in.</summary>
    private sealed record PendingReference(string Name, Type Type, SourceLocation Location, Action<object?> Assign, object? Box = null);
}
