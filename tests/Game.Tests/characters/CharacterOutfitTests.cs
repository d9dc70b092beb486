/*
 * Dresses characters and checks which slots, default clothes and torso parts are left showing.
 * Each test opens its own TestWorld, gets characters and garments from a DressingFixture, and
 * drives them by one of three routes: the drop (OnDropOverCharacter), a direct ChangeOutfit, or
 * the acceptance check alone. Defaults condenses a character's fallback clothes into a tuple, and
 * AssertFree describes a garment that has been thrown off. The last test differs in order: it
 * hands out garments while the scene is still being built, so they go on when the room wakes.
 */
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Garments on and off: what each replaces, the default clothes, the torso, ages and captors.</summary>
public class CharacterOutfitTests
{
    private static bool Shown(Transform? t) => DressingFixture.Shown(t);

    /// <summary>
    /// Sleeves count as shown only when both are, so one hidden sleeve already makes that field
    /// false.
    /// </summary>
    private static (bool shirt, bool sleeves, bool briefs) Defaults(CharacterOutfit o) =>
        (Shown(o.defaultShirt), Shown(o.defaultLeftSleeve) && Shown(o.defaultRightSleeve), Shown(o.defaultBriefs));

    /// <summary>
    /// A garment is free again when four things hold together: it is active, it hangs directly
    /// under the scene's interactables, its parts are back in its own outfitPartsGroup, and both of
    /// its colliders are enabled. Parts() can yield null entries, which are filtered out before the
    /// parents are compared.
    /// </summary>
    private static void AssertFree(OutfitProperty g, DressingFixture f)
    {
        Assert.True(g.gameObject.activeSelf, g.name + " is out");
        Assert.Same(f.scene.interactables, g.transform.parent);
        Assert.All(g.Parts().Where(p => p is not null), p => Assert.Same(g.outfitPartsGroup, p!.parent));
        Assert.True(g.interactable!.surfaceCollider!.enabled && g.interactable.betweenInteractablesCollider!.enabled);
    }

    [Fact]
    public void A_dress_throws_off_shirt_and_trousers_whole_and_trousers_then_throw_the_dress_off()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Mum", CharacterAge.Adult, CharacterGender.Female));
        CharacterProperty c = f["Mum"];
        CharacterOutfit o = c.outfit!;
        OutfitProperty shirt = f.Garment("Tee", CharacterBodyPart.BodyTop), trousers = f.Garment("Jeans", CharacterBodyPart.BodyBottom);
        OutfitProperty dress = f.Garment("Dress", CharacterBodyPart.WholeBody), shorts = f.Garment("Shorts", CharacterBodyPart.BodyBottom);
        Assert.Equal((true, true, true), Defaults(o));

        // Both garments are dropped on WholeBody although their own parts are BodyTop and
        // BodyBottom. The garment's part picks the slot, not the spot it was dropped on.
        Assert.True(shirt.OnDropOverCharacter(c, CharacterBodyPart.WholeBody));
        Assert.True(trousers.OnDropOverCharacter(c, CharacterBodyPart.WholeBody));
        Assert.Equal((false, false, false), Defaults(o));
        // Wearing splits a garment in two: its parts move under the character's body and leg
        // containers, while the garment object itself is switched off and parked under the
        // character. Releasing has to undo both halves, which AssertFree checks below.
        Assert.Same(c.containerBody, shirt.bodyUp!.parent);
        Assert.Same(c.containerLegUpL, trousers.legUpLeft!.parent);
        Assert.Equal(Vector3.Zero, trousers.legUpLeft.localPosition);
        Assert.False(shirt.gameObject.activeSelf);
        Assert.Same(c.transform, shirt.transform.parent);

        // Taken before the drop, because the shirt thrown off must land at the wearer's position
        // plus ReleaseOffset.
        Vector3 at = c.transform.position;
        Assert.True(dress.OnDropOverCharacter(c, CharacterBodyPart.WholeBody));
        AssertFree(shirt, f);
        AssertFree(trousers, f);
        Assert.Equal(at + OutfitProperty.ReleaseOffset, shirt.transform.position);
        // A whole-body garment sits in the top slot and leaves the bottom slot null, yet all three
        // defaults stay hidden. Code that reads only the bottom slot would take the legs for bare.
        Assert.Same(dress, o.characterOutfitTop);
        Assert.Null(o.characterOutfitBottom);
        Assert.Equal((false, false, false), Defaults(o));

        // Shorts fill only the bottom slot, but the dress in the top slot has to go as well. Shirt
        // and sleeves then come back as defaults, while the briefs stay hidden under the shorts.
        Assert.True(shorts.OnDropOverCharacter(c, CharacterBodyPart.WholeBody));
        AssertFree(dress, f);
        Assert.Null(o.characterOutfitTop);
        Assert.Same(shorts, o.characterOutfitBottom);
        Assert.Equal((true, true, false), Defaults(o));
    }

    // age, garment part, showTorso: torso shown afterwards (babies are never touched)
    [Theory]
    [InlineData(CharacterAge.Adult, CharacterBodyPart.BodyTop, false, false)]
    [InlineData(CharacterAge.Adult, CharacterBodyPart.WholeBody, true, true)]
    [InlineData(CharacterAge.Kid, CharacterBodyPart.BodyBottom, false, true)]
    [InlineData(CharacterAge.Baby, CharacterBodyPart.WholeBody, false, true)]
    public void Tops_show_or_hide_the_torso_and_garments_leave_a_baby_s_own_clothes_alone(CharacterAge age, CharacterBodyPart part, bool showTorso, bool torso)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, CharacterGender.Female));
        CharacterProperty c = f["Someone"];
        var before = Defaults(c.outfit!);
        // Anyone but a baby gets an Adult garment here, the Kid row included. ChangeOutfit is
        // called directly below, so the acceptance check plays no part in this test.
        OutfitProperty g = f.Garment("Garment", part, age == CharacterAge.Baby ? CharacterAge.Baby : CharacterAge.Adult, showTorso);
        Assert.NotNull(c.outfit!.torsoGroup);
        // The torso is switched on first so that a hidden one can only come from ChangeOutfit.
        // With showTorso false, an adult's BodyTop hides it, while a kid's BodyBottom and a baby's
        // WholeBody leave it on.
        c.outfit.torsoGroup!.gameObject.SetActive(true);
        c.outfit.ChangeOutfit(g, true);
        Assert.Equal(torso, c.outfit.torsoGroup.gameObject.activeSelf);
        if (age == CharacterAge.Baby) Assert.Equal(before, Defaults(c.outfit));
    }

    // character age, garment for babies, locked outfit, captor (null none; else allowChangeOutfit), accepted
    [Theory]
    [InlineData(CharacterAge.Adult, false, false, null, true)]
    [InlineData(CharacterAge.Adult, true, false, null, false)]
    [InlineData(CharacterAge.Baby, false, false, null, false)]
    [InlineData(CharacterAge.Baby, true, false, null, true)]
    [InlineData(CharacterAge.Kid, false, true, null, false)]
    [InlineData(CharacterAge.Kid, false, false, false, false)]
    [InlineData(CharacterAge.Kid, false, false, true, true)]
    public void A_garment_fits_its_ages_an_unlocked_outfit_and_a_captor_that_allows_changing(CharacterAge age, bool forBabies, bool locked, bool? captorAllows, bool accepted)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", age, CharacterGender.Male));
        CharacterProperty c = f["Someone"];
        // Garments not meant for babies are marked Teen, and the rows still expect them to fit an
        // Adult and a Kid. What the age check separates here is babies from the rest, in both
        // directions.
        OutfitProperty g = f.Garment("Garment", CharacterBodyPart.BodyTop, forBabies ? CharacterAge.Baby : CharacterAge.Teen);
        c.outfit!.isAllowedToChangeOutfit = !locked;
        // Null leaves the character without a captor, which does not stand in the way of changing.
        // A captor that refuses is enough to reject a garment that would otherwise fit.
        if (captorAllows is { } allows)
        {
            FakeCaptor bed = new GameObject("Bed").AddComponent<FakeCaptor>();
            bed.outfit = allows;
            c.SetCaptor(bed);
        }
        Assert.Equal(accepted, g.CheckReactionConditions(c, CharacterBodyPart.WholeBody));
        // Head is refused in each row, including those that accept WholeBody, because the garment
        // is a BodyTop.
        Assert.False(g.CheckReactionConditions(c, CharacterBodyPart.Head));
    }

    [Fact]
    public void Starting_garments_and_wearables_go_on_without_a_dressing_reaction_and_toggles_follow_them()
    {
        using var world = new TestWorld();
        OutfitProperty? gown = null;
        WearableProperty? torch = null;
        GameObject? light = null;
        // The fixture is made by hand instead of through Load, since the garments must exist
        // before the room wakes. Its scene is set as the first step inside the callback, ahead of
        // the Garment and Hat calls, and not only when Load returns.
        var f = new DressingFixture();
        f.scene = Kidloom.Game.Tests.interaction.InteractionScene.Load(world, s =>
        {
            f.scene = s;
            CharacterProperty c = Kidloom.Hospital.Prefabs.Characters.CharacterBuilder.Build("Patient", s.room.transform, Vector3.Zero,
                new Kidloom.Hospital.Prefabs.Characters.CharacterDescription(CharacterAge.Adult, CharacterGender.Male));
            c.characterLocation = s.room;
            f.people["Patient"] = c;
            gown = f.Garment("Gown", CharacterBodyPart.WholeBody);
            // The torch may go on either arm, with RightArm listed first. It is expected in the
            // right hand below.
            torch = f.Hat("Torch", false, CharacterBodyPart.RightArm, CharacterBodyPart.LeftArm);
            light = new GameObject("Light");
            light.transform.SetParent(torch.transform, false);
            ToggleGameObjectOnWearableEvents toggle = torch.gameObject.AddComponent<ToggleGameObjectOnWearableEvents>();
            toggle.target = light;
            // Not awake yet: the room wakes once built.
            CharacterOutfit outfit = c.GetComponent<CharacterOutfit>()!;
            outfit.startingOutfit = [gown];
            outfit.startingWearables = [torch];
        });
        world.Step();
        CharacterProperty p = f["Patient"];
        Assert.Same(gown, p.outfit!.characterOutfitTop);
        Assert.Same(torch, p.rightHandInteractable);
        // Starting clothes must not pass through ChangingClothes, or patients would react to their
        // own gown as soon as the room opens.
        Assert.NotEqual(CharacterState.ChangingClothes, p.stateController!.characterState);
        Assert.True(light!.activeSelf, "the torch is lit in the hand it started in");
        // A toggle that starts only after its wearer put the thing on follows it too.
        var glow = new GameObject("Glow");
        glow.transform.SetParent(torch!.transform, false);
        torch.gameObject.AddComponent<ToggleGameObjectOnWearableEvents>().target = glow;
        world.Step();
        Assert.True(glow.activeSelf, "the late toggle sees the torch is held");
        torch.ReleaseFromWearing(false);
        Assert.False(light.activeSelf);
    }
}
