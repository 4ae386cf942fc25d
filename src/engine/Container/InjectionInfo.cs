/*
 * Works out by reflection how a type is built and filled, and caches the answer for the whole
 * process. InjectionScope calls Get before it constructs or injects an object; the first request
 * for a type chooses its constructor and gathers its marked members. Each wanted value becomes an
 * InjectionPoint, which the scope later supplies from extra arguments, bindings or defaults. The
 * results are shared between scopes, so their arrays must not be changed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Verdance.Engine.Container;

/// <summary>One value a type asks for: a constructor or method parameter, or a marked field or property.</summary>
internal sealed class InjectionPoint
{
    public InjectionPoint(Type type, string name, InjectAttribute? attribute, bool hasDefault = false, object? defaultValue = null)
    {
        Type = type;
        Name = name;
        Id = attribute?.Id;
        // A declared default makes a parameter optional without any attribute. When nothing
        // resolves, Supply tries HasDefault first: an unbound int count = 3 gets 3, while an int
        // with only Optional set gets 0.
        Optional = attribute?.Optional == true || hasDefault;
        HasDefault = hasDefault;
        Default = defaultValue;
    }

    public Type Type { get; }
    public string Name { get; }
    public string? Id { get; }
    public bool Optional { get; }
    public bool HasDefault { get; }
    public object? Default { get; }

    public static InjectionPoint FromParameter(ParameterInfo parameter) =>
        new(parameter.ParameterType, parameter.Name ?? "?", parameter.GetCustomAttribute<InjectAttribute>(),
            parameter.HasDefaultValue, parameter.HasDefaultValue ? parameter.DefaultValue : null);
}

/// <summary>A marked field, property or method, filled after construction.</summary>
internal sealed class InjectedMember
{
    public FieldInfo? Field { get; init; }
    public PropertyInfo? Property { get; init; }
    public MethodInfo? Method { get; init; }
    /// <summary>
    /// Holds one point for a field or property, which InjectMembers reads as Points[0], and one per
    /// parameter for a method, possibly none.
    /// </summary>
    public required InjectionPoint[] Points { get; init; }
}

/// <summary>
/// What the scope needs to know to build and fill a type, found once per type by reflection and kept, so repeated creation
/// only invokes.
/// </summary>
internal sealed class InjectionInfo
{
    private static readonly ConcurrentDictionary<Type, InjectionInfo> Cache = new();

    private InjectionInfo(Type type)
    {
        Type = type;
        Constructor = ChooseConstructor(type);
        ConstructorPoints = Constructor?.GetParameters().Select(InjectionPoint.FromParameter).ToArray() ?? [];
        Members = FindMembers(type);
    }

    public Type Type { get; }
    public ConstructorInfo? Constructor { get; }
    public InjectionPoint[] ConstructorPoints { get; }
    public InjectedMember[] Members { get; }

    public static InjectionInfo Get(Type type) => Cache.GetOrAdd(type, static t => new InjectionInfo(t));

    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
            return null;
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        var marked = constructors.FirstOrDefault(c => c.IsDefined(typeof(InjectAttribute)));
        if (marked is not null)
            return marked;
        ConstructorInfo? best = null;
        // The strict comparison keeps the first of equals: with 1, 3 and 3 parameters, the earlier
        // three-parameter one wins. No public constructor leaves null, which Construct reports as
        // an error.
        foreach (var c in constructors)
            if (best is null || c.GetParameters().Length > best.GetParameters().Length)
                best = c;
        return best;
    }

    private static InjectedMember[] FindMembers(Type type)
    {
        var hierarchy = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            hierarchy.Insert(0, t);
        var fieldsAndProperties = new List<InjectedMember>();
        var methods = new List<InjectedMember>();
        // DeclaredOnly stops inherited members from returning at each derived level, and walking
        // the levels reaches private members of base classes.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in hierarchy)
        {
            // GetMembers promises no order, so the metadata token supplies a stable one.
            foreach (var member in t.GetMembers(Declared).OrderBy(m => m.MetadataToken))
            {
                var attribute = member.GetCustomAttribute<InjectAttribute>();
                if (attribute is null)
                    continue;
                // A marked constructor also reaches this switch and matches no case;
                // ChooseConstructor deals with it.
                switch (member)
                {
                    case FieldInfo field:
                        fieldsAndProperties.Add(new InjectedMember
                        { Field = field, Points = [new InjectionPoint(field.FieldType, field.Name, attribute)] });
                        break;
                    case PropertyInfo property:
                        if (property.SetMethod is null)
                            throw new InvalidOperationException($"{type.Name}.{property.Name} is marked for injection but has no setter.");
                        fieldsAndProperties.Add(new InjectedMember
                        { Property = property, Points = [new InjectionPoint(property.PropertyType, property.Name, attribute)] });
                        break;
                    case MethodInfo method:
                        methods.Add(new InjectedMember
                        { Method = method, Points = method.GetParameters().Select(InjectionPoint.FromParameter).ToArray() });
                        break;
                }
            }
        }
        // If a base class has field x and method Init and a derived class has field y, the order
        // is x, y, Init, so a base method runs with derived fields already filled.
        return [.. fieldsAndProperties, .. methods];
    }
}
