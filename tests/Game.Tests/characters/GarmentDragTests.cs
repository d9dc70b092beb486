/*
 * Drags garments with a simulated finger through the whole path from press to release, and checks
 * that the character ends up wearing them. Screen positions are taken after the first steps, and
 * the aim is corrected once the garment hangs from the finger, because it doesn't hang centred on
 * it.
 */
using Kidloom.Engine.Physics;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Prefabs.Wearables;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>A garment from the wardrobe carried by the finger onto a character dresses it.</summary>
public class GarmentDragTests
{
    [Fact]
    public void A_shirt_held_over_a_character_and_let_go_is_put_on()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Someone", CharacterAge.Adult, CharacterGender.Male));
        CharacterProperty c = f["Someone"];
        OutfitProperty shirt = Garments.Make("TShirt", f.scene.interactables, new Vector3(1.5f, 0f, -0.5f), Garments.TShirt);
        world.Step(3);
        var finger = new Finger(world);
        Vector2 body = f.scene.ScreenOf(c.bodyReceiver!.GetComponent<BoxCollider>()!.bounds.center);
        finger.Press(f.scene.ScreenOf(shirt.interactable!.interactionTarget.position));
        finger.MoveTo(body, 40);
        world.Step(10);
        // The finger holds a garment by its hanger, below its middle: aim that middle at the body.
        Vector2 held = f.scene.ScreenOf(shirt.interactable.interactionTarget.position) - body;
        // Here held is how far the garment's target lies from the aim while the finger is on it.
        // If that is (0, 12), moving the finger to body minus (0, 12) brings the target onto the
        // body.
        finger.MoveTo(body - held, 20);
        // Held over the character a while, as a child does before letting go.
        world.Step(30);
        finger.Release();
        world.Step(3);
        // Assert.Same asks for this very shirt, not merely one like it.
        Assert.Same(shirt, c.outfit!.characterOutfitTop);
    }

    [Fact]
    public void A_baby_s_onesie_let_go_over_the_baby_s_face_still_finds_the_little_body_below()
    {
        using var world = new TestWorld();
        var f = DressingFixture.Load(world, ("Baby", CharacterAge.Baby, CharacterGender.Male));
        CharacterProperty c = f["Baby"];
        OutfitProperty onesie = Garments.Make("Onesie", f.scene.interactables, new Vector3(-1.5f, 0f, -0.5f), Garments.Onesie);
        world.Step(3);
        var finger = new Finger(world);
        // The aim is the face on purpose: the onesie is let go there, yet the body has to receive
        // it.
        Vector2 face = f.scene.ScreenOf(c.faceReceiver!.GetComponent<BoxCollider>()!.bounds.center);
        finger.Press(f.scene.ScreenOf(onesie.interactable!.interactionTarget.position));
        finger.MoveTo(face, 40);
        world.Step(10);
        Vector2 held = f.scene.ScreenOf(onesie.interactable.interactionTarget.position) - face;
        finger.MoveTo(face - held, 20);
        world.Step(30);
        finger.Release();
        world.Step(3);
        // A onesie is kept in the same slot as a shirt, characterOutfitTop.
        Assert.Same(onesie, c.outfit!.characterOutfitTop);
    }
}
