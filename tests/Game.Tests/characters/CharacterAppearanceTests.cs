/*
 * Tests how a character's looks are shown by switching child objects on and off, where a haircut
 * or beard is a child of its container and its colours are children of that. ShownChild turns this
 * into an index that can be compared with the numbers CharacterAppearance keeps. The first test
 * walks the toggles through their cycles, and the others put hats on with OnDropInteractable and
 * take them off with ReleaseFromWearing, checking the hair after both. Adults from DressingFixture
 * start with haircut 2 in colour 3, which the expected values rely on.
 */
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Haircut, colour, beard, eyes and skin, and what hats do to the hair.</summary>
public class CharacterAppearanceTests
{
    /// <summary>
    /// Gives the index of the first active child, -1 if no child is active and -2 if there is no
    /// container, so a missing container can't pass for an empty one.
    /// </summary>
    private static int ShownChild(Transform? t)
    {
        if (t is null) return -2;
        for (int i = 0; i < t.childCount; i++) if (t.GetChild(i).gameObject.activeSelf) return i;
        return -1;
    }

    [Fact]
    public void Starting_looks_show_one_child_each_and_the_toggles_wrap_round()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Dad", CharacterAge.Adult, CharacterGender.Male));
        CharacterProperty c = f["Dad"];
        CharacterAppearance a = c.appearance!;
        // The middle value looks inside haircut 2 for its colour, so the tuple reads haircut 2,
        // colour 3, beard 0.
        Assert.Equal((2, 3, 0), (ShownChild(c.containerHair), ShownChild(c.containerHair!.GetChild(2)), ShownChild(c.containerBeard)));
        Assert.Equal((4, 5, 3), (a.maxHairs, a.maxHairColors, a.maxBeards));

        // (toggle, steps, haircut, colour, beard shown (-1 none), skin)
        var steps = new (Action toggle, int times, int hair, int colour, int beard, int skin)[]
        {
            (a.ToggleHaircut, 2, 0, 3, 0, 0),        // 2 -> 3 -> 0
            (a.ToggleHairColor, 2, 0, 0, 0, 0),      // 3 -> 4 -> 0, the beard follows
            (a.ToggleBeard, 1, 0, 0, 1, 0),          // beard 1 -> beard 2
            (a.ToggleBeard, 1, 0, 0, -1, 0),         // beard 2 -> none
            (a.ToggleSkinColor, 3, 0, 0, -1, 0),     // 0 -> 1 -> 2 -> 0
            (a.ToggleSkinColor, 2, 0, 0, -1, 2),
        };
        // The rows build on each other: each starts from the looks the row before left. Two
        // haircut steps from 2, with four cuts, give 0, and two colour steps from 3, with five
        // colours, give 0 as well.
        foreach (var s in steps)
        {
            for (int i = 0; i < s.times; i++) s.toggle();
            Assert.Equal((s.hair, s.colour, s.beard, s.skin), (a.hairNum, a.hairColorNum, ShownChild(c.containerBeard), a.skinColor));
            Assert.Equal(s.hair, ShownChild(c.containerHair));
            Assert.Equal(s.colour, ShownChild(c.containerHair.GetChild(s.hair)));
            // Without a beard there is no child whose colour could be read.
            if (s.beard >= 0) Assert.Equal(s.colour, ShownChild(c.containerBeard!.GetChild(s.beard)));
            Assert.All(a.skinGroups, g => Assert.Equal(s.skin, ShownChild(g)));
        }
        // The check over the skin groups passes on an empty list, so this one makes sure it had
        // something to look at.
        Assert.NotEmpty(a.skinGroups);
        // One eye colour has to reach the normal and the sick eyes alike.
        a.SetEyeColor(2);
        Assert.Equal((2, 2), (ShownChild(c.containerEyesNormal), ShownChild(c.containerEyesSick)));
    }

    // gender, the hat hides hair, where it is worn, haircut shown (the male fallback is 1), "VisibleWithHat" shown
    [Theory]
    [InlineData(CharacterGender.Male, true, CharacterBodyPart.Head, 1, false)]
    [InlineData(CharacterGender.Male, false, CharacterBodyPart.Head, 2, false)]
    [InlineData(CharacterGender.Female, true, CharacterBodyPart.Head, 2, true)]
    [InlineData(CharacterGender.Female, false, CharacterBodyPart.Head, 2, false)]
    [InlineData(CharacterGender.Female, true, CharacterBodyPart.RightArm, 2, false)]
    public void A_hat_that_hides_hair_swaps_the_haircut_and_taking_it_off_brings_it_back(CharacterGender gender, bool hides, CharacterBodyPart on, int haircut, bool withHat)
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", CharacterAge.Adult, gender));
        CharacterProperty c = f["Someone"];
        // Haircut 2 in colour 3 is the object on show, so the named parts are hung there; new
        // objects start out active.
        Transform colour = c.containerHair!.GetChild(2).GetChild(3);
        foreach (string n in new[] { "HideWithHat", "VisibleWithoutHat", "VisibleWithHat" })
            new GameObject(n).transform.SetParent(colour, false);
        c.appearance!.SetHaircut(2);
        WearableProperty hat = f.Hat("Hat", hides, on);

        Assert.True(c.OnDropInteractable(hat.interactable!, on));
        // A man's hiding hat switches to cut 1, while a woman keeps cut 2 and only its named parts
        // change. A hat on the arm or one that doesn't hide hair leaves cut 2 for both.
        Assert.Equal(haircut, ShownChild(c.containerHair));
        Assert.Equal(3, ShownChild(c.containerHair.GetChild(haircut)));
        // A man's cut is swapped whole; the named parts are a woman's haircut's business.
        bool female = gender == CharacterGender.Female;
        // On a man "VisibleWithHat" simply stays active, so the result is masked by gender to fit
        // the false in his rows.
        Assert.Equal(withHat, colour.Find("VisibleWithHat")!.gameObject.activeSelf && female);
        Assert.Equal(!withHat, colour.Find("HideWithHat")!.gameObject.activeSelf);

        hat.ReleaseFromWearing(false);
        Assert.Equal(2, ShownChild(c.containerHair));
        // Off again for a woman, still untouched and active for a man.
        Assert.Equal(!female, colour.Find("VisibleWithHat")!.gameObject.activeSelf);
        Assert.True(colour.Find("HideWithHat")!.gameObject.activeSelf && colour.Find("VisibleWithoutHat")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hair_hiding_hat_carried_off_a_hand_leaves_the_hat_on_the_head_covering_the_hair()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Dad", CharacterAge.Adult, CharacterGender.Male));
        CharacterProperty c = f["Dad"];
        // The helmet may be worn on the head or held in the left hand; here it goes into the hand
        // while the cap covers the head.
        WearableProperty onHead = f.Hat("Cap", true), inHand = f.Hat("Helmet", true, CharacterBodyPart.Head, CharacterBodyPart.LeftArm);
        Assert.True(c.OnDropInteractable(onHead.interactable!, CharacterBodyPart.Head));
        Assert.True(c.OnDropInteractable(inHand.interactable!, CharacterBodyPart.LeftArm));
        inHand.ReleaseFromWearing(false);
        // Letting go of the helmet must not bring haircut 2 back, because the cap still hides the
        // hair.
        Assert.Equal(CharacterAppearance.MaleHatHaircut, ShownChild(c.containerHair));
    }

    [Fact]
    public void A_hat_hair_group_replaces_the_haircut_in_the_hair_colour_while_a_hiding_hat_is_on()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Mum", CharacterAge.Adult, CharacterGender.Female));
        CharacterProperty c = f["Mum"];
        var group = new GameObject("HatHair").transform;
        group.SetParent(c.containerHead, false);
        // One child for each of the five hair colours, so that colour 3 has a child to show.
        for (int i = 0; i < 5; i++) new GameObject("Colour" + i).transform.SetParent(group, false);
        group.gameObject.SetActive(false);
        c.appearance!.replaceWithHatHairGroup = group;
        WearableProperty hat = f.Hat("Beanie", true);

        Assert.True(c.OnDropInteractable(hat.interactable!, CharacterBodyPart.Head));
        // The group is on with only colour 3 showing, and no haircut is active beside it.
        Assert.Equal((true, 3, -1), (group.gameObject.activeSelf, ShownChild(group), ShownChild(c.containerHair)));
        hat.ReleaseFromWearing(true);
        // Both halves of the swap are undone: the group is hidden and haircut 2 returns.
        Assert.Equal((false, 2), (group.gameObject.activeSelf, ShownChild(c.containerHair)));
    }
}
