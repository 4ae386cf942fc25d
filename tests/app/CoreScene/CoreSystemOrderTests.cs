using Verdance.App.CoreScene;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.CoreScene;

public class CoreSystemOrderTests
{
    private static CoreSceneHandles Handles()
    {
        var contexts = new Contexts();
        var groups = new GroupsContainer(contexts);
        return new CoreSceneHandles(new EntitiesContainer(contexts), groups, new CollectorsContainer(groups), new CoreStateProperty(),
            new ScenarioData(new ScenarioSettings(), 0, true, false), new CoreSignals());
    }

    [Fact]
    public void The_order_holds_every_position_once_in_sequence()
    {
        var rows = CoreSystemOrder.Rows(Handles());
        Assert.Equal(Enumerable.Range(1, 98), rows.Select(row => row.Position));
        Assert.Equal(98, rows.Select(row => row.Name).Distinct().Count());
        Assert.Equal("TimeSystem", rows[9].Name);
        Assert.Equal("FinalizeSystem", rows[^1].Name);
        Assert.All(rows.Where(row => row.System is not null), row => Assert.Equal(row.System!.Name, row.Name));
    }

    [Theory]
    [InlineData(true, false, false, 68)]
    [InlineData(true, false, true, 69)]
    [InlineData(false, true, false, 94)]
    [InlineData(false, false, false, 65)]
    public void Conditions_leave_out_whole_groups(bool story, bool tutorial, bool startPoints, int count)
    {
        var conditions = new InstallConditions(story, tutorial, startPoints);
        Assert.Equal(count, CoreSystemOrder.Rows(Handles()).Count(row => conditions.Allows(row.Condition)));
    }

    [Theory]
    [InlineData(1, false, "World", false, true, false, true)]
    [InlineData(1, false, "North", false, true, false, false)]
    [InlineData(0, true, "World", true, false, true, false)]
    [InlineData(0, false, "World", true, false, false, false)]
    public void Conditions_come_from_the_session_record_and_the_scenario(
        int arcs, bool tutorialEnabled, string headquarter, bool hasTutorial, bool story, bool tutorial, bool startPoints)
    {
        using var host = new HeadlessHost();
        var scenario = host.Run(() => new ScenarioSettings
        {
            World = new WorldSettings { RegionName = "World" },
            Tutorial = hasTutorial ? new TutorialSettings() : null,
            ScenarioEventFlow = [.. Enumerable.Range(0, arcs).Select(_ => new GameObject("Arc"))],
        });
        var coreData = new CoreData();
        coreData.state.isTutorialEnabled.Value = tutorialEnabled;
        coreData.state.headquarter = headquarter;
        Assert.Equal(new InstallConditions(story, tutorial, startPoints), InstallConditions.From(coreData, scenario));
    }

    [Fact]
    public void Installed_systems_take_consecutive_indices_in_table_order()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var scope = new InjectionScope("Core");
            var settings = new InstallSettings();
            var rows = CoreSystemOrder.Rows(Handles());
            CoreSystemsInstaller.Install(scope, settings, rows, new InstallConditions(true, true, true));

            var written = rows.Where(row => row.System is not null).Select(row => row.System).ToList();
            Assert.Equal(written, settings.SystemInstallInfos.Select(info => info.SystemType));
            Assert.Equal(Enumerable.Range(0, written.Count), settings.SystemInstallInfos.Select(info => info.OrderIndex));
            Assert.True(scope.HasBinding<TimeSystem>());
            Assert.True(scope.HasBinding<CoreStateSystem>());
        });
    }
}
