using System.Numerics;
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

    /// <summary>
    /// Seen by the map's camera at its farthest and steepest, every edge of a badge at its largest must take the tap, not
    /// only its lower half, or the tap falls through to the region beneath.
    /// </summary>
    [Theory]
    [InlineData("eco event", MapTemplates.BubbleHeight, 0.95f)]
    [InlineData("incident", 1.6f, 1f)]
    public void A_tap_anywhere_on_a_badge_lands_on_it(string template, float badgeHeight, float largestScale)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var view = template == "eco event" ? MapTemplates.EcoEvent("leaf", MapTemplates.Earth) : MapTemplates.Incident();
            var collider = view.GetComponentInChildren<Collider>()!;
            var radius = WorldScene.MarkerSize / 2f * largestScale * 0.9f;
            var centre = new Vector3(0f, badgeHeight, 0f);
            foreach (var tilt in new[] { 48f, 60f })
            {
                var a = tilt * MathF.PI / 180f;
                var toCamera = new Vector3(0f, MathF.Sin(a), -MathF.Cos(a));
                var up = Vector3.Cross(Vector3.UnitX, toCamera);
                foreach (var edge in new[] { up, -up, Vector3.UnitX, -Vector3.UnitX })
                {
                    var point = centre + edge * radius;
                    Assert.True(collider.Raycast(new Ray(point + toCamera * 100f, -toCamera), 200f, out _), $"{template}: a tap at {point} missed at {tilt}°");
                }
            }
        });
    }
}
