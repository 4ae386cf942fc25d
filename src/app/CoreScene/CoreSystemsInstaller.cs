using Verdance.Engine.Container;

namespace Verdance.App.CoreScene;

/// <summary>Registers the systems of a core scene, in the order of <see cref="CoreSystemOrder"/>, under this session's conditions.</summary>
public static class CoreSystemsInstaller
{
    public static void Install(InjectionScope container, InstallSettings installSettings, IEnumerable<SystemRow> rows, InstallConditions conditions)
    {
        foreach (var row in rows)
        {
            if (conditions.Allows(row.Condition))
                container.Add(row.System, installSettings, row.Arguments);
        }
    }
}
