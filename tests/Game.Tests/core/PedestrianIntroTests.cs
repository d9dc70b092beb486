/*
 * Builds a small walker out of plain objects and checks the random looks it draws and the walks it
 * makes between two ends of a street. Build wires the groups and outfits that PedestrianIntro
 * switches on and off, and Shown reads back which choice is visible. The look tests call
 * SetRandomLook directly, while the walking tests leave the walker to its own cycle: hidden for a
 * new look, a delay, the walk, then hidden again. Random is seeded before each figure is built, so
 * a run repeats.
 */
using Kidloom.Engine.Platform;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.core;

/// <summary>The walkers on the title: their random looks and their walks.</summary>
public class PedestrianIntroTests
{
    /// <summary>
    /// Keeps the walker together with the groups it switches, so a test can compare the walker's
    /// chosen numbers with the objects really shown.
    /// </summary>
    private sealed class Figure
    {
        public PedestrianIntro walker = null!;
        public Transform hair = null!, beard = null!, eyes = null!;
        public Transform[] skin = null!;
    }

    /// <summary>Four haircuts (two men's, two women's) in three colours, a beardless look and two beards, four eyes, two skin parts, outfits as given.</summary>
    private static Figure Build(params (bool man, bool woman)[] outfits)
    {
        var f = new Figure();
        var root = new GameObject("Walker");
        var view = new GameObject("View");
        view.transform.SetParent(root.transform, false);
        f.hair = Group("Hair", view.transform, 4, 3);
        f.beard = Group("Beard", view.transform, 3, 3);
        // Child 0 is the beardless look, so beard number 0 means no beard.
        f.beard.GetChild(0).gameObject.name = "NoBeard";
        f.eyes = Group("Eyes", view.transform, 4, 0);
        f.skin = [Group("Head", view.transform, 3, 0), Group("Hands", view.transform, 3, 0)];
        foreach ((bool man, bool woman) in outfits)
        {
            // Outfits go on the walker's own object and before it, so they are present whenever it
            // looks for them.
            IntroClothes c = root.AddComponent<IntroClothes>();
            c.clothesObjects = [Group("Clothes", view.transform, 0, 0).gameObject];
            c.isManClothes = man;
            c.isWomanClothes = woman;
        }
        f.walker = root.AddComponent<PedestrianIntro>();
        // The fields are filled in after the component is added but before the first frame runs,
        // so every test must build the figure before it steps the world.
        f.walker.figure = view;
        f.walker.hairGroup = f.hair;
        f.walker.beardGroup = f.beard;
        f.walker.eyesGroup = f.eyes;
        f.walker.skinGroups = f.skin;
        f.walker.timeTravel = 4f;
        f.walker.maxDelay = 1f;
        // The street is 10 units long and takes 4 s to walk, which is 2.5 units a second.
        f.walker.minZ = -5f;
        f.walker.maxZ = 5f;
        return f;
    }

    /// <summary>
    /// Makes a group with numbered children, each holding its own colour variants. Everything
    /// starts active, so a look is right only when the walker has switched the other choices off.
    /// </summary>
    private static Transform Group(string name, Transform parent, int children, int grandchildren)
    {
        var g = new GameObject(name);
        g.transform.SetParent(parent, false);
        for (int i = 0; i < children; i++)
        {
            var c = new GameObject(name + i);
            c.transform.SetParent(g.transform, false);
            for (int k = 0; k < grandchildren; k++) new GameObject("Color" + k).transform.SetParent(c.transform, false);
        }
        return g.transform;
    }

    /// <summary>
    /// Gives the index of the one active direct child and fails when none or several are active. It
    /// reads each child's own flag, so it also works while the whole figure is hidden.
    /// </summary>
    private static int Shown(Transform group)
    {
        int shown = -1, count = 0;
        for (int i = 0; i < group.childCount; i++)
        {
            if (!group.GetChild(i).gameObject.activeSelf) continue;
            shown = i;
            count++;
        }
        Assert.Equal(1, count);
        return shown;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Every_look_fits_women_never_wear_beards_and_the_darkest_skin_has_the_darkest_hair(int seed)
    {
        using var world = new TestWorld();
        Random.InitState(seed);
        Figure f = Build((true, false), (false, true), (true, true));
        world.Step();
        int women = 0;
        for (int draw = 0; draw < 60; draw++)
        {
            f.walker.SetRandomLook();
            PedestrianIntro w = f.walker;
            Assert.Equal(w.hairStyle, Shown(f.hair));
            // Colours are children of their haircut, so only those under the haircut being worn
            // are checked.
            Assert.Equal(w.hairColor, Shown(f.hair.GetChild(w.hairStyle)));
            Assert.Equal(w.beard, Shown(f.beard));
            Assert.Equal(w.eyes, Shown(f.eyes));
            foreach (Transform skin in f.skin) Assert.Equal(w.skinTone, Shown(skin));
            // The third outfit is marked for both men and women, so it passes for either.
            Assert.True(w.isMan ? w.outfit!.isManClothes : w.outfit!.isWomanClothes, "the outfit fits");
            Assert.Single(f.walker.introClothes, c => c.clothesObjects[0].activeSelf);
            if (!w.isMan)
            {
                women++;
                Assert.Equal(0, w.beard);
                // The four haircuts are split in half: 0 and 1 for men, 2 and 3 for women.
                Assert.InRange(w.hairStyle, 2, 3);
            }
            else Assert.InRange(w.hairStyle, 0, 1);
            // Tone 2 is the last of the three and forces the last hair colour; the other tones
            // leave the colour free.
            if (w.skinTone == 2) Assert.Equal(2, w.hairColor);
        }
        // An even draw would give about 30 women in 60; the wide range only makes sure that both
        // kinds turn up often.
        Assert.InRange(women, 10, 50);
    }

    [Fact]
    public void A_figure_with_no_outfit_that_fits_wears_its_first_instead_of_drawing_for_ever()
    {
        using var world = new TestWorld();
        Random.InitState(3);
        // The only outfit is for men, so a woman drawn here has nothing that fits and must take it
        // anyway.
        Figure f = Build((true, false));
        world.Step();
        for (int draw = 0; draw < 20; draw++)
        {
            f.walker.SetRandomLook();
            Assert.Same(f.walker.introClothes[0], f.walker.outfit);
        }
        // Shows that at least one of the 20 draws really met the case; without it the loop could
        // pass on men alone.
        Assert.Contains(world.log.warnings, w => w.Contains("No outfit of Walker fits"));
    }

    [Fact]
    public void The_figure_is_hidden_while_its_look_changes_and_shown_as_its_walk_starts()
    {
        using var world = new TestWorld();
        Random.InitState(5);
        Figure f = Build((true, true));
        f.walker.maxDelay = 0.5f;
        world.Step();
        Transform t = f.walker.transform;
        GameObject view = f.walker.figure!;
        Assert.False(view.activeSelf, "a new look is chosen out of sight");
        float waited = 0f;
        // The delay is at most 0.5 s, so the limit of one second only stops the loop when the walk
        // never starts.
        while (!view.activeSelf && waited < 1f)
        {
            world.Step();
            waited += 1f / 60f;
        }
        Assert.True(view.activeSelf, "shown when the walk starts");
        float startZ = t.localPosition.Z;
        // The figure may already have taken a step when it is first seen, about 0.04 units a
        // frame, so the check allows less than the full 5.
        Assert.True(MathF.Abs(startZ) > 4.5f, "the walk starts at one end of the street");
        world.RunSeconds(2f);
        // Half of the 4 s walk has passed, which puts the figure near the middle at 0.
        Assert.InRange(t.localPosition.Z, -1f, 1f);
        Assert.True(view.activeSelf);
        // About 2 s of the walk remain, and 150 frames give it 2.5 s.
        Assert.True(world.host.StepUntil(() => !view.activeSelf, 150), "at the other end it takes a new look out of sight");
        // A walk that began near -5 ends at 5, and the other way round.
        Assert.Equal(-MathF.Sign(startZ) * 5f, t.localPosition.Z, 2);
        // This is the Y part of the rotation quaternion, not an angle: about 1 or -1 for a half
        // turn and 0 for none. Walking towards positive Z needs the half turn.
        float yaw = t.localRotation.Y;
        Assert.True(startZ < 0 ? MathF.Abs(MathF.Abs(t.localRotation.Y) - 1f) < 0.01f : MathF.Abs(yaw) < 0.01f, "it faces the way it walks");
    }

    [Fact]
    public void Walking_and_changing_looks_allocates_nothing()
    {
        using var world = new TestWorld();
        Random.InitState(11);
        Figure f = Build((true, false), (false, true), (true, true));
        f.walker.timeTravel = 0.5f;
        f.walker.maxDelay = 0.2f;
        // A first stretch runs unmeasured, so that one-time allocations do not count. With walks
        // of 0.5 s and delays of up to 0.2 s, the 200 measured frames hold at least four changes
        // of look.
        world.Step(200);
        long allocated = Allocations.LeastPerRound(() => world.Step(200));
        Assert.True(allocated == 0, $"200 frames of walks allocated {allocated} bytes");
    }
}
