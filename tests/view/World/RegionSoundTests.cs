/*
 * Plays a session on a headless host and checks which clip its audio source holds as region 3 goes
 * from no eco points to 40 and back to none.
 */
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.World;

public sealed class RegionSoundTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void A_region_sounds_when_it_collapses_or_rises_again_but_not_as_the_session_starts()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var rise = new AudioClipData { Clip = new AudioClip("rise", new float[441], 1, 44100), Volume = 1f };
            var fall = new AudioClipData { Clip = new AudioClip("fall", new float[441], 1, 44100), Volume = 1f };

            // A continued session whose regions are all collapsed already.
            var session = new MapSession(fixture.Map, ecoPoints: 0f, sounds: new CoreSoundSettings { RegionRise = rise, RegionShutDown = fall });
            // Stepping first gives an unwanted start-up sound time to appear; without it the null
            // check would prove little.
            host.Step(5);
            Assert.Null(session.Audio.Clip);

            session.Regions[3].EcoPoints.Value = 40f;
            session.Entities.Tick.TickID.Value++;
            host.Step(2);
            // Compared by reference: the two clips must be distinct objects, or the later check
            // could pass without a fall sound.
            Assert.Same(rise.Clip, session.Audio.Clip);

            session.Regions[3].EcoPoints.Value = 0f;
            session.Entities.Tick.TickID.Value++;
            host.Step(2);
            Assert.Same(fall.Clip, session.Audio.Clip);
        });
    }
}
