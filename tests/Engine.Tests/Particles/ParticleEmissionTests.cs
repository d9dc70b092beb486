/*
 * Covers how particles are born, coloured, sized and retired. Each test opens a TestWorld, builds
 * systems through Make, advances time with world.Step in frames of 1/60 s, and then reads the live
 * particles. Make gives a ten-second lifetime and no steady rate, so the counts equal the births
 * unless a test sets a shorter lifetime. A new test that steps for longer than ten seconds must
 * allow for particles dying.
 */
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Particles;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Particles.ParticleTestKit;

namespace Kidloom.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>
    /// The repeating burst is due at 0.2, 0.3 and 0.4 s. After 19 frames (0.317 s) two of the three
    /// have fired, giving 10, and after 60 frames the full 15 are there. For the pair of bursts, 20
    /// frames (0.333 s) stop short of the one at 0.5 s and 40 frames (0.667 s) pass it.
    /// </summary>
    public static TheoryData<ParticleBurst[], int, int> Bursts => new()
    {
        // bursts, frames stepped (1/60 s), particles expected
        { [new ParticleBurst(0f, 30)], 1, 30 },
        { [new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 12)], 20, 30 },
        { [new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 12)], 40, 42 },
        { [new ParticleBurst(0.2f, 5, cycleCount: 3, repeatInterval: 0.1f)], 60, 15 },
        { [new ParticleBurst(0.2f, 5, cycleCount: 3, repeatInterval: 0.1f)], 19, 10 },
        // a burst after the end of the cycle never fires
        { [new ParticleBurst(3f, 50)], 120, 0 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void Bursts_emit_their_count_at_their_times(ParticleBurst[] bursts, int frames, int expected)
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.duration = 2f;
            // Without this the cycle would start over, and bursts could fire a second time.
            p.main.looping = false;
            p.emission.SetBursts(bursts);
        });
        world.Step(frames);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void A_looping_system_bursts_again_every_cycle_and_a_random_count_stays_in_range()
    {
        using var world = new TestWorld();
        ParticleSystem fixedCount = Make(p =>
        {
            p.main.duration = 0.5f;
            p.emission.SetBursts(new ParticleBurst(0f, 10));
        });
        ParticleSystem randomCount = Make(p =>
        {
            p.main.duration = 0.5f;
            p.emission.SetBursts(ParticleBurst.Range(0f, 4, 8));
        });
        world.Step(80); // 1.33 s: cycles starting at 0, 0.5, 1.0
        Assert.Equal(30, fixedCount.particleCount);
        // Three cycles of 4 to 8 particles each give 12 to 24.
        Assert.InRange(randomCount.particleCount, 12, 24);
    }

    [Fact]
    public void The_rate_emits_steadily_and_the_buffer_caps_the_count()
    {
        using var world = new TestWorld();
        ParticleSystem steady = Make(p => p.emission.rateOverTime = 30f);
        ParticleSystem capped = Make(p =>
        {
            p.emission.rateOverTime = 600f;
            p.main.maxParticles = 25;
        });
        world.Step(60);
        // Sixty frames at 30 per second make about 30. The margin of one allows for a birth
        // falling just on either side of the last frame.
        Assert.InRange(steady.particleCount, 29, 31);
        Assert.Equal(25, capped.particleCount);
    }

    [Fact]
    public void Particles_expire_at_the_end_of_their_lifetime_and_a_finished_system_stops_playing()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.duration = 0.2f;
            p.main.looping = false;
            p.main.startLifetime = 0.5f;
            p.emission.SetBursts(new ParticleBurst(0f, 10));
        });
        world.Step(24); // 0.4 s
        Assert.Equal(10, ps.particleCount);
        // The 0.2 s run is over at 0.4 s, so emission has ended, while the particles have about
        // 0.1 s of their life left.
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying, "a finished run plays on while its particles live");
        world.Step(12); // 0.6 s
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Emit_adds_particles_now_even_when_stopped()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.playOnAwake = false;
            p.main.startLifetime = 0.25f;
        });
        // No step comes between this call and the count, so the particles must exist as soon as
        // Emit returns.
        ps.Emit(7);
        Assert.Equal(7, ps.particleCount);
        Assert.False(ps.isPlaying);
        // Half a second is twice the lifetime. The particles must age and die although the system
        // was never played.
        world.Step(30);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_start_colour_is_picked_between_two_and_a_new_one_applies_to_later_particles()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.startColor = new ParticleColorRange(new Color(1f, 0f, 0f), new Color(1f, 1f, 0f));
            p.emission.SetBursts(new ParticleBurst(0f, 50));
        });
        world.Step(1);
        foreach (Particle p in ps.particles)
        {
            // Both end colours have red 1 and blue 0, so green is the channel free to vary.
            Assert.Equal(1f, p.color.r);
            Assert.InRange(p.color.g, 0f, 1f);
            Assert.Equal(0f, p.color.b);
        }

        ps.main.startColor = Color.blue;
        ps.Emit(5);
        int blue = 0;
        // The first 50 have blue 0 and cannot match, so a count of 5 shows that changing the start
        // colour left them alone.
        foreach (Particle p in ps.particles) blue += p.color == Color.blue ? 1 : 0;
        Assert.Equal(5, blue);
    }

    [Fact]
    public void Colour_and_size_follow_their_curves_over_the_life()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.startLifetime = 1f;
            p.main.startSize = 2f;
            p.main.startColor = new Color(0.5f, 1f, 1f, 1f);
            p.emission.SetBursts(new ParticleBurst(0f, 3));
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = ParticleGradient.Between(Color.white, new Color(1f, 1f, 1f, 0f));
            p.sizeOverLifetime.enabled = true;
            p.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        world.Step(31); // emitted in frame 1, so half a second old now
        foreach (Particle p in ps.particles)
        {
            // At half life the alpha has gone from 1 to 0.5 and the size is 2 * 0.5 = 1. Red stays
            // at 0.5 because the gradient multiplies the start colour instead of replacing it.
            Assert.InRange(p.color.a, 0.45f, 0.55f);
            Assert.Equal(0.5f, p.color.r, 3);
            Assert.InRange(p.size, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        using var world = new TestWorld();
        // Both runs share one world, so the first system is stepped again during the second run.
        // Its positions are already copied into an array by then, so the comparison is not
        // disturbed.
        Vector3[] Run()
        {
            ParticleSystem ps = Make(p =>
            {
                p.randomSeed = 1234;
                p.shape.shapeType = ParticleShapeType.Sphere;
                p.main.startSpeed = new ParticleRange(1f, 3f);
                p.emission.rateOverTime = 50f;
            });
            world.Step(30);
            return ps.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
