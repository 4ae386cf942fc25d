/*
 * Follows one entity through linking, relinking and destruction, with a listener recording what
 * reaches the view. Changes to values and destruction show only after host.Step, so the checks
 * before and after a step differ on purpose.
 */
using Verdance.Engine;
using Verdance.View.Linking;

namespace Verdance.View.Tests.Linking;

public sealed class ViewLinkTests
{
    [Fact]
    public void ALinkedViewFollowsItsEntityUntilTheEntityIsDestroyedAndARelinkReplacesIt()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var entity = contexts.Game.CreateEntity();
            entity.AddProgress(0f);
            var first = View(out var listener, out var hidden);
            // The last argument decides whether the entity gets a Collider: true here, false in
            // the relink, after which the component must be gone.
            entity.LinkView(contexts, () => first, null, true);
            contexts.HandleDalayedOperations();

            Assert.Same(first, entity.View.Value);
            Assert.NotNull(entity.Collider.Value);
            Assert.Equal(1, listener.Initialized);
            // A listener on an inactive child is passed over.
            Assert.Equal(0, hidden.Initialized);
            entity.Progress.Value = 0.5f;
            host.Step();
            // Watching reports the current value at once, then the change after a frame.
            Assert.Equal([0f, 0.5f], listener.Seen);

            var second = View(out var replacement, out _);
            entity.LinkView(contexts, () => second, null, false);
            host.Step();
            Assert.True(first.IsDestroyed);
            Assert.False(entity.HasCollider);
            Assert.Same(second, entity.View.Value);

            contexts.Game.Destroy(entity);
            // Destroying the entity leaves its view standing until the next step.
            Assert.False(second.IsDestroyed);
            host.Step();
            Assert.True(second.IsDestroyed);
            // Linked after progress reached 0.5, the replacement never sees 0.
            Assert.Equal([0.5f], replacement.Seen);
        });
    }

    private static GameObject View(out Listener listener, out Listener hidden)
    {
        var view = new GameObject("View");
        view.AddComponent<SphereCollider>();
        listener = view.AddComponent<Listener>();
        var child = new GameObject("Hidden");
        child.Transform.SetParent(view.Transform, false);
        hidden = child.AddComponent<Listener>();
        child.SetActive(false);
        return view;
    }

    private sealed class Listener : Behaviour, IGameEntityListener
    {
        public int Initialized { get; private set; }

        public List<float> Seen { get; } = [];

        public void Initialize(GameEntity entity)
        {
            Initialized++;
            this.Watch(entity, e => e.Progress.Value, Seen.Add);
        }
    }
}
