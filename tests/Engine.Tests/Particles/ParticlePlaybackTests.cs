/*
 * Checks how a ParticleSystem answers play, stop, pause, clear and activation, how it treats child
 * systems, which space its particles live in, and that steady simulation allocates nothing.
 * Systems come from Make, which takes a callback that configures them, and time moves on by
 * stepping the TestWorld or by calling Simulate directly. Expected counts follow from frames of
 * 1/60 s and the configured rates and bursts.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Particles;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Particles.ParticleTestKit;

namespace Kidloom.Engine.Tests.Particles;

public class ParticlePlaybackTests
{
    /// <summary>
    /// At 60 particles a second and 60 frames a second, about one is born per frame. With a life of
    /// 1 s the count grows for 60 frames and then levels out.
    /// </summary>
    private static ParticleSystem Steam() => Make(p =>
    {
        p.main.startLifetime = 1f;
        p.emission.rateOverTime = 60f;
    });

    [Fact]
    public void Stop_emitting_keeps_the_live_particles_until_they_die()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Steam();
        world.Step(30);
        int live = ps.particleCount;
        Assert.InRange(live, 25, 31);

        ps.Stop();
        // Both flags change at once, while the particles live on; isStopped is checked only after
        // the last one has died.
        Assert.False(ps.isEmitting);
        Assert.False(ps.isPlaying);
        Assert.Equal(live, ps.particleCount);
        world.Step(10);
        Assert.InRange(ps.particleCount, 1, live); // older ones died, none were born
        // Now 70 frames, about 1.17 s, have passed since Stop, so even the youngest particle has
        // outlived its 1 s.
        world.Step(60);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Stop_and_clear_removes_them_and_clear_alone_keeps_emitting()
    {
        using var world = new TestWorld();
        // Two equal systems share one world and history, so a difference below comes only from the
        // call made on them.
        ParticleSystem cleared = Steam();
        ParticleSystem stopped = Steam();
        world.Step(30);

        cleared.Clear();
        stopped.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, cleared.particleCount);
        Assert.Equal(0, stopped.particleCount);

        world.Step(10);
        Assert.True(cleared.isEmitting);
        // Ten frames at 60 a second give ten births after the clear; the range allows one either
        // way for when a birth falls.
        Assert.InRange(cleared.particleCount, 9, 11);
        Assert.Equal(0, stopped.particleCount);
    }

    [Fact]
    public void Deactivating_clears_and_activating_restarts_only_what_plays_on_awake()
    {
        using var world = new TestWorld();
        ParticleSystem onAwake = Make(p => p.emission.SetBursts(new ParticleBurst(0f, 20)));
        ParticleSystem manual = Make(p =>
        {
            // Without this flag set, only an explicit Play starts the system, so reactivating the
            // object must leave it empty.
            p.main.playOnAwake = false;
            p.emission.SetBursts(new ParticleBurst(0f, 20));
        });
        manual.Play();
        world.Step(5);
        Assert.Equal(20, onAwake.particleCount);
        Assert.Equal(20, manual.particleCount);

        onAwake.gameObject.SetActive(false);
        manual.gameObject.SetActive(false);
        // Read without a step in between, so deactivation itself must clear the particles.
        Assert.Equal(0, onAwake.particleCount);
        Assert.False(onAwake.isPlaying);
        Assert.Equal(0, manual.particleCount);

        onAwake.gameObject.SetActive(true);
        manual.gameObject.SetActive(true);
        world.Step(1);
        Assert.Equal(20, onAwake.particleCount); // the burst at 0 fired again
        Assert.Equal(0.0167f, onAwake.time, 3);
        Assert.Equal(0, manual.particleCount);
        Assert.False(manual.isPlaying);
    }

    [Fact]
    public void Sub_systems_on_children_play_stop_and_clear_with_their_parent()
    {
        using var world = new TestWorld();
        ParticleSystem parent = Make(p =>
        {
            p.main.playOnAwake = false;
            p.emission.SetBursts(new ParticleBurst(0f, 5));
        }, name: "Confetti");
        // Being under the parent's transform is what links this system to it. It does not play on
        // awake, so its 8 particles can only come from parent.Play.
        ParticleSystem child = Make(p =>
        {
            p.main.playOnAwake = false;
            p.emission.SetBursts(new ParticleBurst(0f, 8));
        }, parent.transform, "Stars");
        ParticleSystem alone = Make(p =>
        {
            p.main.playOnAwake = false;
            p.emission.SetBursts(new ParticleBurst(0f, 3));
        });

        parent.Play();
        world.Step(2);
        Assert.Equal(5, parent.particleCount);
        Assert.Equal(8, child.particleCount);
        Assert.Equal(0, alone.particleCount);

        parent.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, child.particleCount);
        Assert.False(child.isPlaying);

        // The parent's burst fires again because stopping and playing restarts its clock, while
        // the child, left out this time, stays empty.
        parent.Play(withChildren: false);
        world.Step(1);
        Assert.Equal(5, parent.particleCount);
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void Pause_freezes_particles_and_emission_until_play()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.startSpeed = 1f;
            // With the shape off, the particles travel along +Z, which the last assertion relies
            // on.
            p.shape.enabled = false;
            p.emission.rateOverTime = 30f;
        });
        world.Step(20);
        ps.Pause();
        int count = ps.particleCount;
        // Index 0 is read again after the pause, so the comparisons need that slot to hold the
        // same particle throughout.
        Vector3 first = ps.particles[0].position;
        world.Step(30);
        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        Assert.Equal(count, ps.particleCount);
        Assert.Equal(first, ps.particles[0].position);

        ps.Play();
        world.Step(10);
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > count);
        Assert.True(ps.particles[0].position.Z > first.Z);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_object_and_gravity_pulls_them_down()
    {
        using var world = new TestWorld();
        ParticleSystem worldSpace = Make(p =>
        {
            p.main.simulationSpace = ParticleSimulationSpace.World;
            p.main.startSpeed = 0f;
            p.main.gravityModifier = 1f;
            p.shape.enabled = false;
            p.emission.SetBursts(new ParticleBurst(0f, 1));
        });
        ParticleSystem local = Make(p =>
        {
            p.main.startSpeed = 0f;
            p.shape.enabled = false;
            p.emission.SetBursts(new ParticleBurst(0f, 1));
        });
        // Moved before the first step, so that the burst at time 0 is born at x = 5. The later
        // move to -5 then tells world space from local space.
        worldSpace.transform.position = new Vector3(5f, 0f, 0f);
        local.transform.position = new Vector3(5f, 0f, 0f);
        world.Step(1);
        worldSpace.transform.position = new Vector3(-5f, 0f, 0f);
        local.transform.position = new Vector3(-5f, 0f, 0f);
        world.Step(60);

        Particle w = worldSpace.particles[0];
        Assert.Equal(5f, w.position.X, 3);
        // About one second of falling from rest gives a speed near 9.8, which lies inside this
        // range.
        Assert.InRange(w.velocity.Y, -10f, -9.5f);
        Assert.Equal(Vector3.Zero, local.particles[0].position); // local: rides along with the object
    }

    [Fact]
    public void Steady_simulation_allocates_nothing()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.startLifetime = 0.5f;
            p.emission.rateOverTime = 400f;
            p.emission.SetBursts(new ParticleBurst(0f, 20));
            // Shorter than the particle life, so loops overlap. The 10 s warm-up passes the end of
            // the loop about 33 times, and restarting it is part of what is measured.
            p.main.duration = 0.3f;
            p.colorOverLifetime.enabled = true;
            p.sizeOverLifetime.enabled = true;
            p.main.gravityModifier = 0.5f;
        });
        for (int i = 0; i < 600; i++) ps.Simulate(1f / 60f);
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 600; i++) ps.Simulate(1f / 60f);
        }));
        // 400 a second living 0.5 s keeps about 200 alive, so this proves that the measured rounds
        // had real work to do.
        Assert.True(ps.particleCount > 100);
    }
}
