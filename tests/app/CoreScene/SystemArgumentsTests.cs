using System.Reflection;
using Verdance.App.CoreScene;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.CoreScene;

/// <summary>
/// The container hands a system's explicit arguments out by type, the first unused one to each parameter that fits, so two
/// entities or two groups reach their parameters in the order listed. These tests replay that matching over the real
/// constructors, so a system whose parameters are declared in another order, or which lacks a listed role, is caught here
/// rather than by a session that quietly reads the wrong entity.
/// </summary>
public class SystemArgumentsTests
{
    // Listed for these systems, though their rules have no use for them.
    private static readonly HashSet<(string System, string Role)> Unused =
    [
        ("TimeSystem", "OnTick"),
        ("TimeSystem", "OnYear"),
        ("InfluenceSystem", "Regions"),
        ("ApplyDisasterSystem", "OnTick"),
        ("CreateSystem", "World"),
        // The goal reads the world's ecology, not the organisation's.
        ("ReachEcologyGoalSystem", "Organization"),
        // The end report takes the whole signals object and subscribes to the request itself.
        ("AnalyticsSystem", "LeaveGameRequested"),
    ];

    [Fact]
    public void Every_listed_entity_and_group_reaches_the_parameter_of_its_role()
    {
        var (handles, roles) = Scene();
        var wrong = new List<string>();
        foreach (var row in CoreSystemOrder.Rows(handles))
        {
            var parameters = ConstructorOf(row.System).GetParameters();
            var taken = new bool[row.Arguments.Length];
            foreach (var parameter in parameters)
            {
                var index = FirstFitting(row.Arguments, taken, parameter.ParameterType);
                if (index < 0)
                    continue;
                taken[index] = true;
                var role = roles[row.Arguments[index]];
                if ((row.Arguments[index] is GameEntity || row.Arguments[index] is GameGroup) && Normal(role) != Normal(parameter.Name!))
                    wrong.Add($"{row.Name}: {role} reaches {parameter.Name}");
            }
            for (var i = 0; i < taken.Length; i++)
            {
                if (!taken[i] && !Unused.Contains((row.Name, roles[row.Arguments[i]])))
                    wrong.Add($"{row.Name}: {roles[row.Arguments[i]]} is taken by no parameter");
            }
        }
        Assert.Empty(wrong);
    }

    private static int FirstFitting(object[] arguments, bool[] taken, Type type)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!taken[i] && type.IsInstanceOfType(arguments[i]))
                return i;
        }
        return -1;
    }

    // The constructor the container uses: the public one with the most parameters.
    private static ConstructorInfo ConstructorOf(Type system) =>
        system.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();

    // Parameters drop the "Eco" of a group's name where the system's own domain makes it plain ("elements", "problems").
    private static string Normal(string name) => name.Replace("Eco", "", StringComparison.OrdinalIgnoreCase).ToLowerInvariant();

    private static (CoreSceneHandles Handles, Dictionary<object, string> Roles) Scene()
    {
        var contexts = new Contexts();
        var entities = new EntitiesContainer(contexts);
        var groups = new GroupsContainer(contexts);
        var collectors = new CollectorsContainer(groups);
        var handles = new CoreSceneHandles(entities, groups, collectors, new CoreStateProperty(),
            new ScenarioData(new ScenarioSettings(), 0, true, false), new CoreSignals())
        { GameplayStart = R3.Observable.Never<R3.Unit>() };
        var roles = new Dictionary<object, string>(ReferenceEqualityComparer.Instance)
        {
            [entities] = nameof(EntitiesContainer),
            [groups] = nameof(GroupsContainer),
            [collectors] = nameof(CollectorsContainer),
            [handles.State] = nameof(CoreStateProperty),
            [handles.ScenarioData] = nameof(ScenarioData),
            [handles.Signals.LeaveGameRequested] = "LeaveGameRequested",
            [handles.GameplayStart] = "ActualCoreGameplayStart",
        };
        foreach (var holder in new object[] { entities, groups, collectors })
        {
            foreach (var property in holder.GetType().GetProperties())
            {
                if (property.GetValue(holder) is { } value && value is GameEntity or GameGroup or GameCollector)
                    roles.TryAdd(value, property.Name);
            }
        }
        return (handles, roles);
    }
}
