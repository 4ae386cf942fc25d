/*
 * Checks that IncidentTemplates.Fill gives incident settings a usable scene and completes the
 * ground marks per direction. One test runs once for each incident kind found in the scenario
 * files, so new content is covered without touching the code; the other checks what Fill keeps and
 * what it replaces.
 */
using System.Text.RegularExpressions;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Incidents;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Tests.Incidents;

public sealed class IncidentTemplatesTests
{
    /// <summary>Every incident kind the shipped scenarios write, by its asset name.</summary>
    public static TheoryData<string> ContentKinds()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "scenarios"), "*.yaml", SearchOption.AllDirectories))
        {
            // Multiline lets ^ match at the start of each line, so only unindented keys count:
            // "OilSpillIncident: !EcoIncidentSettings" yields "OilSpillIncident". A kind written
            // in two files gives two rows.
            foreach (Match m in Regex.Matches(File.ReadAllText(file), @"^(\w+): !EcoIncidentSettings", RegexOptions.Multiline))
                data.Add(m.Groups[1].Value);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ContentKinds))]
    public void Every_kind_of_the_content_has_a_scene_of_its_own_that_squads_can_work_on(string kind)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var settings = new EcoIncidentSettings { AssetName = kind, Direction = EcoDirections.Water };
            var generation = new EcoIncidentGenerationSettings();
            IncidentTemplates.Fill(generation, [settings]);

            var scene = Template.Instantiate(settings.MapContentView);
            // Cuts the last eight characters and puts the word in front: "OilSpillIncident" must
            // become "Incident OilSpill". The cut relies on the kind ending in "Incident".
            Assert.Equal("Incident " + kind[..^"Incident".Length], scene.Name);
            Assert.NotNull(scene.GetComponent<EcoIncidentNodeViewModel>());
            Assert.NotNull(scene.GetComponentInChildren<Collider>());
            // More than 50 vertices rules out a bare cube, which needs 24 at most.
            Assert.True(scene.GetComponentInChildren<MeshFilter>()!.Mesh!.Positions.Length > 50);
        });
    }

    [Fact]
    public void Each_direction_gets_a_ground_mark_and_templates_already_set_are_kept()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var own = Template.Create("Own", () => new GameObject("Own scene"));
            var kept = new EcoIncidentSettings { AssetName = "OilSpillIncident", MapContentView = own };
            var generation = new EcoIncidentGenerationSettings();
            generation.IncidentNodes.Add(new() { EcoDirection = EcoDirections.Water, Template = own });
            // This mark is a plain object without a Template component, so Fill has to replace it,
            // while the Water mark above must survive. The count below also shows that replacing
            // adds no second Earth entry.
            generation.IncidentNodes.Add(new() { EcoDirection = EcoDirections.Earth, Template = new GameObject("Stand-in") });
            IncidentTemplates.Fill(generation, [kept]);

            Assert.Same(own, kept.MapContentView);
            Assert.Equal(Enum.GetValues<EcoDirections>().Length, generation.IncidentNodes.Count);
            Assert.Same(own, generation.IncidentNodes.Single(n => n.EcoDirection == EcoDirections.Water).Template);
            Assert.All(generation.IncidentNodes, n => Assert.NotNull(n.Template.GetComponent<Template>()));
        });
    }
}
