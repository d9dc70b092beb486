/*
 * Covers eating, drinking and refilling by calling the reaction methods directly, with no finger
 * involved. A test asks CheckReactionConditions whether an item and a character or jug suit each
 * other, then plays the drag with OnDragOverCharacter, OnDragExitCharacter or OnDropOverCharacter.
 * World time is run between the calls because eating, the start of drinking and pouring all take a
 * while to finish. The cup's level runs from 100 when full down to 10, where it counts as drunk
 * up.
 */
using Kidloom.Hospital.Prefabs;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Feeding and giving drinks: who may, the open mouth, the eaten food used up, the cup drunk down, refilled by pouring.</summary>
public class FoodAndDrinkTests
{
    private const CharacterBodyPart Face = CharacterBodyPart.Face;

    /// <summary>
    /// Makes a new parent object on each call, so two items built with Table() don't share a table.
    /// </summary>
    private static Transform Table() => new GameObject("Table").transform;

    /// <summary>
    /// The first row is the accepted baseline, and the refused rows depart from it in a single
    /// respect: age, species, captor or region. A refusal therefore points at that one condition.
    /// </summary>
    public static TheoryData<CharacterSpecies, CharacterAge, bool, CharacterBodyPart, bool> Eaters => new()
    {
        // species, age, held by a captor that forbids food, region, accepted
        { CharacterSpecies.Human, CharacterAge.Adult, false, Face, true },
        { CharacterSpecies.Human, CharacterAge.Kid, false, Face, true },
        { CharacterSpecies.Human, CharacterAge.Baby, false, Face, false },
        { CharacterSpecies.Cat, CharacterAge.Adult, false, Face, false },
        { CharacterSpecies.Dog, CharacterAge.Adult, false, Face, false },
        { CharacterSpecies.Pig, CharacterAge.Adult, false, Face, false },
        { CharacterSpecies.Android, CharacterAge.Adult, false, Face, false },
        { CharacterSpecies.Human, CharacterAge.Adult, true, Face, false },
        { CharacterSpecies.Human, CharacterAge.Adult, false, CharacterBodyPart.Head, false },
    };

    [Theory]
    [MemberData(nameof(Eaters))]
    public void Food_and_cups_are_for_people_of_their_ages_at_the_face_unless_their_bed_forbids_it(
        CharacterSpecies species, CharacterAge age, bool forbiddingCaptor, CharacterBodyPart region, bool accepted)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Eater", age, species: species);
        // The captor is attached before the check, since the ban comes from whoever holds the
        // character and not from the food or the character itself.
        if (forbiddingCaptor)
        {
            FakeCaptor captor = new GameObject("Bed").AddComponent<FakeCaptor>();
            captor.allowEdiblesAndDrinks = false;
            c.SetCaptor(captor);
        }
        Interactable apple = Foods.Apple("Apple", Table(), Vector3.Zero);
        Interactable cup = Foods.Cup("Cup", Table(), Vector3.One, Palette.Sky);
        world.Step();

        // The apple and the cup are expected to agree on every row, so a rule changed for only one
        // of them fails here.
        Assert.Equal(accepted, apple.GetComponent<EdibleProperty>()!.CheckReactionConditions(c, region));
        Assert.Equal(accepted, cup.GetComponent<DrinkableProperty>()!.CheckReactionConditions(c, region));
    }

    [Fact]
    public void Held_at_the_face_food_opens_the_mouth_taken_away_it_closes_and_dropped_it_is_eaten_and_used_up()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Eater");
        Interactable apple = Foods.Apple("Apple", Table(), new Vector3(1f, 0f, 0f));
        InteractablesPool pool = new GameObject("Basket").AddComponent<InteractablesPool>();
        // Names the pool the apple should return to once it is used up; its parent is compared
        // with this pool at the end.
        apple.gameObject.AddComponent<AddToPoolOnDisposeEvent>().pool = pool;
        world.Step();
        EdibleProperty food = apple.GetComponent<EdibleProperty>()!;
        CharacterStateController sc = c.stateController!;

        // Holding the food only opens the mouth. Leaving must undo that completely, back to Idle,
        // before the drop is tried.
        food.OnDragOverCharacter(c, Face, false);
        Assert.True(sc.isOpeningMouth);
        food.OnDragExitCharacter(c, Face);
        Assert.False(sc.isOpeningMouth);
        Assert.Equal(CharacterState.Idle, sc.characterState);

        // Dropped straight onto the face, with the mouth closed, the food is still eaten.
        Assert.True(food.OnDropOverCharacter(c, Face));
        // The drop returns at once while the eating goes on: the apple is already busy but still
        // active, and is gone only after the 0.6 seconds run below.
        Assert.True(apple.isBusy);
        Assert.True(apple.gameObject.activeSelf);
        world.RunSeconds(0.6f);
        Assert.False(apple.gameObject.activeSelf);
        Assert.Equal(pool.transform, apple.transform.parent);
        // The view must be back at full size, or the apple would come out of the pool too small to
        // see.
        Assert.Equal(Vector3.One, apple.view!.localScale);
    }

    [Fact]
    public void Food_that_cannot_be_used_up_stays_frozen_and_invisible_where_it_vanished()
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Eater");
        Interactable cake = Foods.Cake("Cake", Table(), new Vector3(1f, 0f, 0f));
        // DestroyImmediate removes the component on the spot, so it is already missing when the
        // world first steps and when the cake is dropped.
        Object.DestroyImmediate(cake.GetComponent<DisposableProperty>());
        world.Step();

        Assert.True(cake.GetComponent<EdibleProperty>()!.OnDropOverCharacter(c, Face));
        world.RunSeconds(0.6f);
        Assert.True(cake.gameObject.activeSelf);
        Assert.True(cake.isBusy);
        // Compared with a small tolerance rather than zero, as the shrinking works in floating
        // point. The cake stays active and busy, so only its size hides it.
        Assert.True(cake.view!.localScale.Length() < 1e-3f);
    }

    [Fact]
    public void A_full_cup_is_drunk_down_to_ten_in_ninety_steps_after_half_a_second_shows_it_is_empty_and_comes_back_full_when_thrown_away()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Drinker");
        Interactable it = Foods.Cup("Cup", Table(), new Vector3(1f, 0f, 0f), Palette.Sky);
        world.Step();
        DrinkableProperty cup = it.GetComponent<DrinkableProperty>()!;
        Transform straw = it.view!.Find("Centre/Straw")!, bent = it.view.Find("Centre/StrawBent")!;
        // Asked first, as in a real drag; the test with two drinkers shows that an accepted check
        // also reserves the cup for that character.
        Assert.True(cup.CheckReactionConditions(c, Face));

        cup.OnDragOverCharacter(c, Face, false);
        Assert.True(cup.isWaitingForDrink);
        // With steps of 0.02 seconds this is 26 steps, one more than the half second before
        // drinking starts.
        world.RunSeconds(0.52f);
        Assert.True(cup.isDrinking);
        Assert.True(c.stateController!.isOpeningMouth, "drinking shows the mouth");
        // Each call while drinking takes one unit, so 90 calls bring the cup from 100 to exactly
        // 10. It still counts as drinking at that point.
        for (int i = 0; i < 90; i++) cup.OnDragOverCharacter(c, Face, false);
        Assert.Equal(10f, cup.drinkAmount);
        Assert.True(cup.isDrinking);
        Assert.True(cup.contentGroup!.gameObject.activeSelf);

        // The 91st call takes nothing more: it finds the level at 10 and ends the drinking, which
        // frees the drinker, hides the liquid, swaps the straight straw for the bent one and
        // closes the mouth.
        cup.OnDragOverCharacter(c, Face, false);
        Assert.Equal(10f, cup.drinkAmount);
        Assert.False(cup.isDrinking);
        Assert.Null(cup.drinkingCharacter);
        Assert.False(cup.contentGroup.gameObject.activeSelf);
        Assert.False(straw.gameObject.activeSelf);
        Assert.True(bent.gameObject.activeSelf);
        Assert.False(c.stateController.isOpeningMouth);

        // Thrown away, it comes back from its stack as full as it looks.
        it.GetComponent<DisposableProperty>()!.Dispose();
        Assert.Equal(100f, cup.drinkAmount);
        Assert.True(cup.contentGroup.gameObject.activeSelf, "the liquid shows again");
        Assert.True(straw.gameObject.activeSelf);
        Assert.False(bent.gameObject.activeSelf);
    }

    [Fact]
    public void Taken_away_in_the_first_half_second_the_cup_is_not_drunk_and_a_second_person_waits_for_the_first()
    {
        using var world = new TestWorld(frameStep: 0.02f);
        var f = new CharacterFixture();
        CharacterProperty first = f.Make("First"), second = f.Make("Second");
        Interactable it = Foods.Cup("Cup", Table(), new Vector3(1f, 0f, 0f), Palette.Sky);
        world.Step();
        DrinkableProperty cup = it.GetComponent<DrinkableProperty>()!;

        Assert.True(cup.CheckReactionConditions(first, Face));
        // Both people would qualify alone; the second is refused because the first was accepted
        // just before and hasn't left yet.
        Assert.False(cup.CheckReactionConditions(second, Face));
        cup.OnDragOverCharacter(first, Face, false);
        world.RunSeconds(0.3f);
        cup.OnDragExitCharacter(first, Face);
        // Together with the 0.3 seconds before the exit this makes 0.8, well past the half second,
        // so a start that the exit had failed to cancel would show up here.
        world.RunSeconds(0.5f);

        Assert.False(cup.isDrinking);
        Assert.False(first.stateController!.isOpeningMouth);
        Assert.Equal(100f, cup.drinkAmount);
        Assert.True(cup.CheckReactionConditions(second, Face));
    }

    /// <summary>
    /// The two water rows pin the limit, which includes 60 itself. Kiwi is refused at a level of
    /// 10, where strawberry is accepted, so there the drink is the reason and not the level.
    /// </summary>
    public static TheoryData<DrinkType, float, bool> Pours => new()
    {
        // jug's drink, cup's level, poured
        { DrinkType.Strawberry, 10f, true },
        { DrinkType.Water, 60f, true },
        { DrinkType.Water, 61f, false },
        { DrinkType.Kiwi, 10f, false },
    };

    [Theory]
    [MemberData(nameof(Pours))]
    public void A_jug_fills_a_cup_that_can_hold_its_drink_and_is_no_more_than_sixty_full(DrinkType drink, float level, bool poured)
    {
        using var world = new TestWorld();
        new CharacterFixture();
        Interactable it = Foods.Cup("Cup", Table(), new Vector3(1f, 0f, 0f), Palette.Sky);
        Interactable jug = Foods.Jug("Jug", Table(), new Vector3(-1f, 0f, 0f), drink == DrinkType.Kiwi ? DrinkType.Kiwi : drink);
        world.Step();
        DrinkableProperty cup = it.GetComponent<DrinkableProperty>()!;
        DrinkablePropertyReceiver receiver = it.GetComponentInChildren<DrinkablePropertyReceiver>()!;
        // Sets the level after the first step, so that nothing run at start-up can overwrite it.
        cup.UpdateDrinkAmount(level);

        bool accepted = receiver.CheckReactionConditions(jug);
        if (accepted) Assert.True(receiver.OnDragOver(jug, false));
        // Runs for refused jugs too, which proves that their cup's level stays unchanged over the
        // time a pour would take.
        world.RunSeconds(0.6f);

        Assert.Equal(poured, accepted);
        Assert.Equal(poured ? 100f : level, cup.drinkAmount);
        if (poured)
        {
            Assert.True(it.view!.Find("Centre/Liquid/" + drink)!.gameObject.activeSelf);
            Assert.False(it.view.Find("Centre/Liquid/Orange")!.gameObject.activeSelf || drink == DrinkType.Orange);
            // The receiver must let go of the jug when the pour is over.
            Assert.Null(receiver.dispenser);
        }
    }

    [Fact]
    public void A_jug_that_is_empty_pours_nothing()
    {
        using var world = new TestWorld();
        new CharacterFixture();
        Interactable it = Foods.Cup("Cup", Table(), new Vector3(1f, 0f, 0f), Palette.Sky);
        Interactable jug = Foods.Jug("Jug", Table(), new Vector3(-1f, 0f, 0f), DrinkType.Orange);
        jug.GetComponent<DrinkDispenser>()!.hasContent = false;
        world.Step();
        DrinkablePropertyReceiver receiver = it.GetComponentInChildren<DrinkablePropertyReceiver>()!;
        it.GetComponent<DrinkableProperty>()!.UpdateDrinkAmount(10f);

        // An empty jug passes the check, which doesn't look at its content; it is OnDragOver that
        // turns it down by returning false.
        Assert.True(receiver.CheckReactionConditions(jug));
        Assert.False(receiver.OnDragOver(jug, false));
        world.RunSeconds(0.6f);
        Assert.Equal(10f, it.GetComponent<DrinkableProperty>()!.drinkAmount);
    }

    [Fact]
    public void Picking_up_the_baby_bottle_fills_its_level_without_showing_a_hidden_liquid()
    {
        using var world = new TestWorld();
        new CharacterFixture();
        Interactable bottle = Foods.BabyBottle("Bottle", Table(), Vector3.Zero);
        world.Step();
        DrinkableProperty milk = bottle.GetComponent<DrinkableProperty>()!;
        milk.UpdateDrinkAmount(10f);
        // Hidden by hand after the level is set, so the touch has both a level to raise and a
        // hidden liquid it must leave alone.
        milk.contentGroup!.gameObject.SetActive(false);

        bottle.GetComponent<RefillDrinkOnTouch>()!.OnTouchStarted(null);

        Assert.Equal(100f, milk.drinkAmount);
        Assert.False(milk.contentGroup.gameObject.activeSelf);
    }
}
