using Verdance.Engine;
using Verdance.View.Templates;

namespace Verdance.View.Tests.Templates;

public sealed class MapTemplateTapTests
{
    public static TheoryData<string> Templates => ["eco event", "reward box", "incident", "unit"];

    /// <summary>A tap reaches the handlers of the object its ray hits and of that object's parents, so each collider must lead to one.</summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void A_tap_on_a_map_object_reaches_its_pointer_handler(string template)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var view = template switch
            {
                "eco event" => MapTemplates.EcoEvent("leaf", MapTemplates.Earth),
                "reward box" => MapTemplates.EcoEvent("gift", MapTemplates.Animals, isRewardBox: true),
                "incident" => MapTemplates.Incident(),
                _ => UnitTemplates.Unit(),
            };
            var colliders = new List<Collider>();
            view.GetComponentsInChildren(colliders);

            Assert.NotEmpty(colliders);
            foreach (var collider in colliders)
            {
                var target = EventSystem.FindHandler<IPointerClickHandler>(collider.GameObject) ?? EventSystem.FindHandler<IPointerDownHandler>(collider.GameObject);
                Assert.True(target is not null, $"a tap on {collider.GameObject.Name} reaches no handler");
            }
        });
    }
}
