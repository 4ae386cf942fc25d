/*
 * Checks how SceneObjectConversion turns scene objects into entities. The conversion gets a
 * factory that counts the entities it makes, and Recorder behaviours write each call into a shared
 * log. The tests then compare the count and the log, which show that an object keeps one entity
 * and in which order its behaviours ran.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.Model.Tests.Conversion;

public class SceneObjectConversionTests
{
    /// <summary>
    /// The conversion needs a context, but entities here come from the factory, so the flush has
    /// nothing to do.
    /// </summary>
    private sealed class NullContext : IContext
    {
        public void HandleDalayedOperations()
        {
        }
    }

    /// <summary>Writes what it did into a shared log, and optionally asks for another object's entity.</summary>
    private sealed class Recorder(string mark, List<(Entity, string)> log, GameObject? refersTo = null) : Component, IConvertSceneObjectToEntity
    {
        /// <summary>
        /// The mark is logged before the reference is resolved, so one Recorder writes "action"
        /// first and then "action-&gt;" with the other object's entity.
        /// </summary>
        public void Convert(Entity entity, SceneObjectConversion conversion)
        {
            log.Add((entity, mark));
            if (refersTo is not null)
                log.Add((conversion.GetPrimaryEntity(refersTo), mark + "->"));
        }
    }

    private sealed class Unrelated : Component
    {
    }

    /// <summary>
    /// Made is a function because the count changes after this method returns; a plain int in the
    /// tuple would stay at 0.
    /// </summary>
    private static (SceneObjectConversion Conversion, Func<int> Made) NewConversion()
    {
        var made = 0;
        var conversion = new SceneObjectConversion(new NullContext(), () => { made++; return new Entity(); });
        return (conversion, () => made);
    }

    [Fact]
    public void An_object_gets_one_entity_however_often_it_is_asked_for()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (conversion, made) = NewConversion();
            var node = new GameObject("node");

            var first = conversion.GetPrimaryEntity(node);

            Assert.Same(first, conversion.GetPrimaryEntity(node));
            // Convert must reuse the entity that GetPrimaryEntity made earlier, so the factory
            // count stays at 1.
            Assert.Same(first, conversion.Convert(node));
            Assert.Equal(1, made());
        });
    }

    [Fact]
    public void Behaviours_run_in_the_order_the_object_lists_them_and_others_are_passed_over()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (conversion, _) = NewConversion();
            var log = new List<(Entity, string)>();
            var node = new GameObject("event");
            node.AddComponent(new Recorder("a", log));
            node.AddComponent(new Unrelated());
            node.AddComponent(new Recorder("b", log));

            var entity = conversion.Convert(node);

            Assert.Equal([(entity, "a"), (entity, "b")], log);
        });
    }

    /// <summary>
    /// Asking for an entity only creates it. If it also ran the other object's behaviours, "ending"
    /// would be logged ahead of "action-&gt;".
    /// </summary>
    [Fact]
    public void An_object_referred_to_before_its_turn_is_filled_on_the_same_entity()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (conversion, made) = NewConversion();
            var log = new List<(Entity, string)>();
            var ending = new GameObject("ending");
            ending.AddComponent(new Recorder("ending", log));
            var action = new GameObject("action");
            action.AddComponent(new Recorder("action", log, refersTo: ending));

            conversion.Convert(action);
            var endingEntity = conversion.Convert(ending);

            Assert.Equal(2, made());
            // The "action" entry is left out because it carries the action's own entity, which
            // this test does not follow.
            Assert.Equal([(endingEntity, "action->"), (endingEntity, "ending")], log.Where(entry => entry.Item2 != "action"));
        });
    }
}
