/*
 * Walks the assemblies loaded at the moment of the call and caches nothing, so each call repeats
 * the scan.
 */
namespace KiroEcs;

public static class TypeExtenstions
{
    /// <summary>Every loaded type that is, derives from or implements <paramref name="parentType"/>, in load and declaration order.</summary>
    public static List<Type> GetChildTypes(Type parentType)
    {
        var result = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
                continue;
            foreach (var module in assembly.GetModules())
            {
                Type[] types;
                try
                {
                    types = module.GetTypes();
                }
                catch (System.Reflection.ReflectionTypeLoadException e)
                {
                    // Types that failed to load are null in this array; OfType drops them and
                    // keeps the module's others.
                    types = [.. e.Types.OfType<Type>()];
                }

                foreach (var type in types)
                {
                    // True for the parent itself too, and abstract types and interfaces are not
                    // filtered out.
                    if (parentType.IsAssignableFrom(type))
                        result.Add(type);
                }
            }
        }

        return result;
    }
}
