/*
 * Checks how many particles a system holds as time passes. `Make` configures a system inside the
 * host, and the tests then advance it by hand with `Simulate`, so each count follows from rate,
 * lifetime, bursts and cap.
 */
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class ParticleTests
{
    private static ParticleSystem Make(HeadlessHost host, Action<ParticleSystem> setup) => host.Run(() =>
    {
        var ps = new GameObject("Effect").AddComponent<ParticleSystem>();
        // Leaves the start to the setup, which must call `Play` once its values are set.
        ps.PlayOnAwake = false;
        setup(ps);
        return ps;
    });

    [Fact]
    public void Emission_rate_and_lifetime_settle_the_count()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.RateOverTime = 20f;
            // Equal limits take the randomness out of the lifetime.
            p.StartLifetimeMin = p.StartLifetimeMax = 0.5f;
            p.Play();
        });
        host.Run(() =>
        {
            // 20 a second × 0.25 s = 5.
            ps.Simulate(0.25f);
            Assert.Equal(5, ps.ParticleCount);
            for (var i = 0; i < 20; i++)
                ps.Simulate(0.1f);

            // Half a second of life at twenty a second keeps ten alive.
            Assert.InRange(ps.ParticleCount, 9, 10);
            // Stopping ends emission only; the living particles go once 0.6 s has outlasted their
            // 0.5 s.
            ps.Stop();
            ps.Simulate(0.6f);
            Assert.Equal(0, ps.ParticleCount);
            Assert.False(ps.IsAlive);
        });
    }

    [Fact]
    public void Bursts_fire_once_a_cycle_and_the_cap_holds()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.RateOverTime = 0f;
            p.Duration = 1f;
            p.StartLifetimeMin = p.StartLifetimeMax = 10f;
            p.Bursts.Add(new ParticleBurst(0.5f, 30));
            p.MaxParticles = 50;
            p.Play();
        });
        host.Run(() =>
        {
            // The clock reads 0.4, 0.6, 0.9 and 1.9. The burst fires at 0.5 and again at 1.5,
            // where 30 + 30 is cut to the cap of 50; a life of 10 s means none die meanwhile.
            ps.Simulate(0.4f);
            Assert.Equal(0, ps.ParticleCount);
            ps.Simulate(0.2f);
            Assert.Equal(30, ps.ParticleCount);
            ps.Simulate(0.3f);
            Assert.Equal(30, ps.ParticleCount);
            ps.Simulate(1f);
            Assert.Equal(50, ps.ParticleCount);
            ps.Clear();
            ps.Emit(3);
            Assert.Equal(3, ps.ParticleCount);
        });
    }

    [Fact]
    public void A_one_shot_effect_stops_after_its_duration_and_draws_a_quad_per_particle()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 10f;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
            p.Play();
        });
        host.Run(() =>
        {
            // One step overshoots the duration, yet only its first 0.5 s emits: 10 × 0.5 = 5.
            ps.Simulate(2f);
            Assert.False(ps.IsPlaying);
            Assert.Equal(5, ps.ParticleCount);
            var camera = new GameObject("Camera").AddComponent<Camera>();
            // Builds the mesh read next: 5 particles × 4 corners = 20 vertices.
            ps.PrepareForCamera(camera);
            Assert.Equal(20, ps.RenderMesh!.VertexCount);
        });
    }
}
