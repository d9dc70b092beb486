/*
 * Checks the particle bursts of EffectsController and the blob shadow that ObjectShadowController
 * shows under a resting toy, both in the bare room of InteractionScene. Each test creates its
 * TestWorld first and makes its objects in the callback given to Load, which runs while the scene
 * is being built; after that the test itself moves time on. The effect tests rely on a fresh
 * controller using child 0 of a group first, and read the result from there. The shadow tests let
 * the physics settle before they look at the blob.
 */
using Kidloom.Engine.Physics;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Effects;
using Kidloom.Hospital.Interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>The stock bursts at a point or under a finger, and the blob shadow under resting objects.</summary>
public class EffectsAndShadowTests
{
    /// <summary>
    /// Four bursts share three instances, so the slots used are 0, 1, 2 and 0 again. The fourth
    /// point replaces the first in child 0, child 1 keeps its own, and numDust ends at 1, the slot
    /// due next.
    /// </summary>
    [Fact]
    public void A_group_of_three_puffs_restarts_its_oldest_for_the_fourth()
    {
        using var world = new TestWorld();
        // The trace sink is static, so it is set before the first burst and cleared again by
        // Dispose; left in place, it would go on collecting lines from later tests.
        using var trace = new TraceLines();
        EffectsController? effects = null;
        InteractionScene.Load(world, scene =>
        {
            effects = EffectsRig.Build();
            var group = new GameObject("ThreePuffs");
            for (int i = 0; i < 3; i++) StockEffects.Smoke(group.transform, "Puff" + i);
            // Replaces the rig's own dust group, so the wrap comes exactly at the fourth call
            // however many instances EffectsRig makes.
            effects.DustParticles = group.transform;
        });
        Transform puffs = effects!.DustParticles!;
        var points = new[] { new Vector3(-2f, 1f, 0f), new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 0f), new Vector3(0f, 2.5f, 1f) };
        foreach (Vector3 p in points)
        {
            effects.ShowSmokeParticles(p, absolute: true);
            world.Step(3);
        }

        Assert.Equal(points[3], puffs.GetChild(0).position);
        Assert.Equal(points[1], puffs.GetChild(1).position);
        Assert.Equal(1, effects.numDust);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(puffs.GetChild(i).gameObject.activeSelf));
        // The restarted puff plays from its start again: its particles are young.
        var restarted = puffs.GetChild(0).GetComponentInChildren<Kidloom.Engine.Particles.ParticleSystem>()!;
        // Three steps have passed since the restart. A puff still running from the first call
        // would have twelve behind it.
        Assert.True(restarted.time < 0.1f && restarted.particleCount > 0);
        Assert.Equal(new[] { "smoke [-2,1,0]", "smoke [0,1,0]", "smoke [2,1,0]", "smoke [0,2.5,1]" }, trace.Of("effect"));
    }

    [Fact]
    public void Every_effect_has_at_least_three_waiting_instances_and_a_look_of_its_own()
    {
        using var world = new TestWorld();
        EffectsController? effects = null;
        InteractionScene.Load(world, _ => effects = EffectsRig.Build());
        Transform?[] groups = [effects!.TapParticles, effects.DustParticles, effects.SuccessParticles, effects.LoveParticles,
            effects.changeClothesParticles, effects.cureParticles, effects.infectionParticles, effects.ConfettiParticles];

        // A look is the sprite name and lower start colour of each system in a group's first
        // instance. Two effects that look alike would fall into one set entry, leaving 7 looks for
        // 8 groups.
        var looks = new HashSet<string>();
        foreach (Transform? group in groups)
        {
            Assert.NotNull(group);
            Assert.True(group!.childCount >= 3, group.name + " has too few instances");
            // Waiting instances are off: nothing bursts when the scene loads.
            Assert.All(Enumerable.Range(0, group.childCount), i => Assert.False(group.GetChild(i).gameObject.activeSelf));
            // The instances were just checked to be switched off, so inactive ones have to be
            // included in the search.
            var systems = group.GetChild(0).GetComponentsInChildren<Kidloom.Engine.Particles.ParticleSystem>(includeInactive: true);
            Assert.NotEmpty(systems);
            looks.Add(string.Join("|", systems.Select(p => $"{p.renderer.sprite?.name}:{p.main.startColor.min}")));
        }
        Assert.Equal(groups.Length, looks.Count);
    }

    [Fact]
    public void Prepared_instances_burst_for_the_first_time_without_allocating()
    {
        using var world = new TestWorld();
        EffectsController? effects = null;
        InteractionScene.Load(world, _ => effects = EffectsRig.Build());
        var at = new Vector3(0f, 1.5f, 1f);
        // Called directly, a local function needs no delegate, and the variables it captures exist
        // before the measured span. Bytes counted there come from the effects or from stepping the
        // world.
        void ShowAll()
        {
            effects!.ShowTapParticles(at, absolute: true);
            effects.ShowSmokeParticles(at, absolute: true);
            effects.ShowSuccessParticles(at, absolute: true);
            effects.ShowLoveParticles(at);
            effects.ShowChangeClothesParticles(at);
            effects.ShowCureParticles(at);
            effects.ShowInfectionParticles(at);
            effects.ShowConfettiParticles(at);
        }
        // The first instance of each group runs the code once; the second has never played.
        ShowAll();
        world.Step(30);
        // The counter covers the current thread only. The measured span includes 30 steps, so
        // playing the particles must be free of allocations too, not just starting them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ShowAll();
        world.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two calls leave slot 2 as the next one, which shows that the second round used the
        // unplayed instance 1 and did not wrap back to a warmed-up one.
        Assert.Equal(2, effects!.numConfetti);
    }

    public static TheoryData<string, Vector3> Offsets => new()
    {
        // effect, where it shows relative to the point asked for
        { "cure", Vector3.Zero },
        { "clothes", Vector3.Zero },
        { "infection", new Vector3(0f, 0.65f, -0.4f) },
        { "confetti", new Vector3(0f, 0.25f, 0f) },
        { "love", new Vector3(0f, 0.75f, -0.3f) },
    };

    /// <summary>
    /// "love" has no arm of its own in the switch but takes the default one, so a new row in
    /// Offsets needs its own arm or it would run the love effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offsets))]
    public void World_point_effects_show_at_the_point_plus_their_own_offset(string kind, Vector3 offset)
    {
        using var world = new TestWorld();
        EffectsController? effects = null;
        InteractionScene.Load(world, _ => effects = EffectsRig.Build());
        // From this point infection must show at (1, 2.15, 1.6) and love at (1, 2.25, 1.7). The
        // three coordinates differ, so swapped axes would be noticed.
        var at = new Vector3(1f, 1.5f, 2f);
        (Action show, Transform group) = kind switch
        {
            "cure" => ((Action)(() => effects!.ShowCureParticles(at)), effects!.cureParticles!),
            "clothes" => (() => effects!.ShowChangeClothesParticles(at), effects!.changeClothesParticles!),
            "infection" => (() => effects!.ShowInfectionParticles(at), effects!.infectionParticles!),
            "confetti" => (() => effects!.ShowConfettiParticles(at), effects!.ConfettiParticles!),
            _ => (() => effects!.ShowLoveParticles(at), effects!.LoveParticles!),
        };
        // One call on a fresh rig uses child 0. The step after it lets the particle system advance
        // before its particles are counted.
        show();
        world.Step();
        Assert.True(Vector3.Distance(at + offset, group.GetChild(0).position) < 1e-5f);
        Assert.True(group.GetChild(0).GetComponentInChildren<Kidloom.Engine.Particles.ParticleSystem>()!.particleCount > 0, "it plays");
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(100f, 650f)]
    public void A_tap_at_a_screen_point_sparkles_twelve_units_along_the_camera_ray_through_it(float x, float y)
    {
        using var world = new TestWorld();
        EffectsController? effects = null;
        InteractionScene s = InteractionScene.Load(world, _ => effects = EffectsRig.Build());
        effects!.ShowTapParticles(new Vector3(x, y, 0f), absolute: false);
        // Read without a step in between, so the instance has to be placed within the call itself.
        Vector3 shown = effects.TapParticles!.GetChild(0).position;
        // The ray starts on the near plane, where the screen point is.
        Vector3 start = s.camera.ScreenToWorldPoint(new Vector3(x, y, s.camera.nearClipPlane));

        // The distance alone would accept a whole sphere of points around the start. Projecting
        // the point back to the same pixel fixes the direction as well.
        Assert.Equal(12f, Vector3.Distance(start, shown), 3);
        Vector3 onScreen = s.camera.WorldToScreenPoint(shown);
        Assert.Equal(x, onScreen.X, 1);
        Assert.Equal(y, onScreen.Y, 1);
    }

    /// <summary>A table top at height 1, as far back as a held object is carried.</summary>
    private static readonly Vector3 s_tableTop = new(2f, 1f, 2.6f);

    /// <summary>
    /// Make is given the middle of the toy, so half the height is added: a 0.4 toy with its bottom
    /// at 1 is made at 1.2. Callers can then work with the height of the surface below it.
    /// </summary>
    private static Interactable Toy(InteractionScene scene, string name, Vector3 bottom, Vector3 size) =>
        InteractableBuilder.Make(name, scene.interactables, bottom + new Vector3(0f, size.Y * 0.5f, 0f), size);

    private static ObjectShadowController ShadowOf(Interactable it) => it.GetComponent<ObjectShadowController>()!;

    public static TheoryData<string, bool> RestingPlaces => new()
    {
        // where the toy rests at start, shadow shown
        { "table", true },
        { "floor", true },
        { "another toy", false },
        { "a top whose origin is at its bottom", false },
    };

    [Theory]
    [MemberData(nameof(RestingPlaces))]
    public void A_resting_toy_casts_its_shadow_only_on_a_surface_whose_origin_is_at_its_own_height(string place, bool shown)
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        InteractionScene.Load(world, scene =>
        {
            Surfaces.Add(scene.room.transform, s_tableTop, new Vector2(1.5f, 1f));
            // A board built the old way: a box whose origin is its middle, 0.3 under its top.
            InteractableBuilder.AddBox(scene.room.transform, "OldBoard", InteractionLayers.Surfaces, new Vector3(1.5f, 0.6f, 1f), trigger: false).transform.position = new Vector3(-2f, 0.7f, 1f);
            // The tops are at 1 for the table, 0 for the floor, 0.8 for the crate and 0.7 + 0.3 =
            // 1 for the board in the last arm. Table and board are equally high, so the toy's
            // height cannot explain why their results differ.
            Vector3 bottom = place switch
            {
                "table" => s_tableTop,
                "floor" => new Vector3(0f, 0f, 1f),
                "another toy" => new Vector3(0f, 0.8f, 1f),
                _ => new Vector3(-2f, 1f, 1f),
            };
            if (place == "another toy") Toy(scene, "Crate", new Vector3(0f, 0f, 1f), new Vector3(1.2f, 0.8f, 1.2f));
            // Starts 0.02 above the surface, so the toy falls into contact instead of beginning
            // inside it.
            toy = Toy(scene, "Toy", bottom + new Vector3(0f, 0.02f, 0f), new Vector3(0.4f));
        });
        // One second covers the short fall and the 0.2 s the blob takes to grow, so the full scale
        // can be compared exactly.
        world.RunSeconds(1f);

        ObjectShadowController shadow = ShadowOf(toy!);
        Assert.Equal(shown, shadow.isShowingShadow);
        Assert.Equal(shown, shadow.shadowTransform!.gameObject.activeSelf);
        if (shown) Assert.Equal(shadow.shadowScale, shadow.shadowTransform.localScale);
    }

    [Fact]
    public void Lifting_hides_the_shadow_at_once_and_it_grows_back_in_a_fifth_of_a_second_once_set_on_the_table()
    {
        using var world = new TestWorld();
        Interactable? toy = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            Surfaces.Add(scene.room.transform, s_tableTop, new Vector2(2f, 1.6f));
            toy = Toy(scene, "Toy", new Vector3(-1f, 0f, 1f), new Vector3(0.4f));
        });
        world.RunSeconds(0.5f);
        ObjectShadowController shadow = ShadowOf(toy!);
        Transform blob = shadow.shadowTransform!;
        Assert.True(shadow.isShowingShadow, "it rests on the floor");

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(toy!.interactionTarget.position));
        // Thirty pixels in two frames turn the press into a drag, as the next assert confirms.
        finger.MoveTo(finger.position + new Vector2(0f, 30f), 2);
        Assert.True(toy.isDragging);
        Assert.False(blob.gameObject.activeSelf);
        // Lifting also sets the hidden blob back to 0.4, the scale it grows from. The range check
        // after the landing uses the same number as its lower end.
        Assert.Equal(new Vector3(0.4f), blob.localScale);
        // Goes in 1.2 above the table top and only then comes down to 0.3, so the toy passes over
        // the edge instead of being pushed against it.
        finger.MoveTo(s.FingerFor(s_tableTop + new Vector3(0f, 1.2f, 0f)), 30).MoveTo(s.FingerFor(s_tableTop + new Vector3(0f, 0.3f, 0f)), 20).Hold(20);
        Assert.False(blob.gameObject.activeSelf, "no shadow while held, even touching the table");
        finger.Release();

        // It lands, the blob appears small and grows to full size in 0.2 s.
        Assert.True(world.host.StepUntil(() => blob.gameObject.activeSelf, 120), "the shadow comes back on the table");
        // The floor is at 0, so this range tells a landing on the table from a toy that slid off
        // it.
        Assert.InRange(toy.transform.position.Y, s_tableTop.Y - 0.1f, s_tableTop.Y + 0.1f);
        Assert.True(blob.localScale.X < shadow.shadowScale.X, "it starts small");
        world.RunSeconds(0.1f);
        Assert.InRange(blob.localScale.X, 0.4f, shadow.shadowScale.X);
        // 0.1 + 0.12 = 0.22 s have now passed since the blob appeared, just beyond the 0.2 s of
        // growth, so the scale must have stopped exactly at its full value.
        world.RunSeconds(0.12f);
        Assert.Equal(shadow.shadowScale, blob.localScale);
    }
}
