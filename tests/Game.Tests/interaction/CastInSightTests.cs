using Kidloom.Engine.Physics;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.interaction;

/// <summary>Food held over a character standing at the front of a room meets the part of it under the finger.</summary>
public class CastInSightTests
{
    /// <summary>Where the character stands (nearer the camera than a held object's usual depth), the part aimed at, and the top of a counter just behind it (0: none).</summary>
    public static TheoryData<string, Vector3, CharacterBodyPart, float> Aims() => new()
    {
        // Beyond the character the line of sight met the counter's front, and the food went up onto its top, above the body or past the hand.
        { "the body of a character before a high desk", new Vector3(0f, 0.05f, -2.4f), CharacterBodyPart.WholeBody, 1.45f },
        { "the hand of a character before a counter", new Vector3(0.4f, 0.05f, -2.6f), CharacterBodyPart.LeftArm, 1f },
        { "the body of a character in the open", new Vector3(-0.5f, 0.05f, -1.8f), CharacterBodyPart.WholeBody, 0f },
        { "the hand of a character in the open", new Vector3(0.6f, 0.05f, -2.6f), CharacterBodyPart.LeftArm, 0f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Food_held_over_a_near_character_meets_the_part_under_the_finger(string aim, Vector3 standing, CharacterBodyPart part, float counter)
    {
        using var world = new TestWorld();
        Interactable? apple = null;
        CharacterProperty? c = null;
        InteractionScene s = InteractionScene.Load(world, scene =>
        {
            if (counter > 0f) Surfaces.Add(new GameObject("Counter").transform, standing + new Vector3(0f, counter, 1.2f), new Vector2(2.4f, 0.8f), 1f);
            c = CharacterBuilder.Build("Patient", scene.interactables, standing, new CharacterDescription(CharacterAge.Adult, CharacterGender.Female));
            c.characterLocation = scene.room;
            apple = Foods.Apple("Apple", scene.interactables, new Vector3(2.5f, 0.1f, -1f));
        });
        world.RunSeconds(0.5f);
        Transform receiver = (part == CharacterBodyPart.WholeBody ? c!.bodyReceiver : c!.leftArmReceiver)!;

        var finger = new Finger(world);
        finger.Press(s.ScreenOf(apple!.transform.position));
        // The receiver's node is at the character's feet; its collider is the region itself.
        finger.MoveTo(s.FingerFor(receiver.GetComponent<Collider>()!.bounds.center), 40);
        finger.Hold(40);

        ReceiverReaction wanted = receiver.GetComponent<ReceiverReaction>()!;
        Assert.True(apple.receiverReactions.Contains(wanted),
            $"held over {aim}, the apple at {apple.transform.position} met [{string.Join(", ", apple.receiverReactions.Select(r => r.name))}]");
        finger.Release();
    }
}
