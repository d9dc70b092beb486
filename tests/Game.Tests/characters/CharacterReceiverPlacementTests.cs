/*
 * Checks where a character's five receiver nodes end up after a state change, across ages and
 * postures. One theory walks the Placements table: it builds a character of the row's age, moves
 * the five nodes to Away, sets the state and compares each local position with the row. No posture
 * in the table places a node at Away, so finding one there proves that the state change did not
 * touch it.
 */
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

public class CharacterReceiverPlacementTests
{
    /// <summary>
    /// Lies well outside the table's real positions, whose largest component is 2, so an untouched
    /// node cannot pass for a placed one.
    /// </summary>
    private static Vector3 Away => new(9f, 9f, 9f);
    private static Vector3 O => Vector3.Zero;
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Age, state, then head, body, face, left arm, right arm (Away: the node stays where it was).</summary>
    public static TheoryData<CharacterAge, CharacterState, Vector3, Vector3, Vector3, Vector3, Vector3> Placements => new()
    {
        { CharacterAge.Adult, CharacterState.Idle, O, O, O, V(0.6f, 0.76f, -0.16f), V(-0.6f, 0.76f, -0.16f) },
        { CharacterAge.Teen, CharacterState.Idle, O, O, O, V(0.5f, 0.48f, -0.1f), V(-0.5f, 0.48f, -0.1f) },
        { CharacterAge.Kid, CharacterState.Idle, O, O, O, V(0.45f, 0.29f, -0.1f), V(-0.45f, 0.29f, -0.1f) },
        { CharacterAge.Baby, CharacterState.Idle, O, O, O, V(0.45f, 0.13f, -0.03f), V(-0.45f, 0.13f, -0.03f) },
        { CharacterAge.NonHumanoid, CharacterState.Idle, O, Away, Away, Away, Away },
        { CharacterAge.Adult, CharacterState.Seated, V(0, -0.4f, 0), V(0, -0.4f, 0), V(0, -0.4f, 0), V(0.6f, 0.32f, -0.16f), V(-0.6f, 0.32f, -0.16f) },
        { CharacterAge.Teen, CharacterState.SeatedHappy, V(0, -0.2f, 0), V(0, -0.2f, 0), V(0, -0.2f, 0), V(0.5f, 0.17f, -0.1f), V(-0.5f, 0.17f, -0.1f) },
        { CharacterAge.Kid, CharacterState.Seated, V(0, -0.1f, 0), V(0, -0.1f, 0), V(0, -0.1f, 0), V(0.45f, 0.13f, -0.1f), V(-0.45f, 0.13f, -0.1f) },
        { CharacterAge.Baby, CharacterState.SeatedHappy, O, O, O, V(0.45f, 0.13f, -0.03f), V(-0.45f, 0.13f, -0.03f) },
        { CharacterAge.NonHumanoid, CharacterState.Seated, O, Away, Away, Away, Away },
        { CharacterAge.Adult, CharacterState.LyingDown, V(0, -1.1f, 1f), V(0, -0.3f, -0.3f), V(0, -0.9f, 0.9f), V(0.6f, 0.1f, -0.05f), V(-0.6f, 0.1f, -0.05f) },
        { CharacterAge.Teen, CharacterState.LyingDownHappy, V(0, -0.7f, 0.6f), V(0, -0.2f, -2.0f), V(0, -0.5f, 0.4f), V(0.5f, 0.1f, -0.3f), V(-0.5f, 0.1f, -0.3f) },
        { CharacterAge.Kid, CharacterState.LyingDown, V(0, -0.5f, 0.4f), V(0, -0.1f, -0.2f), V(0, -0.3f, 0.5f), V(0.45f, 0.1f, -0.25f), V(-0.45f, 0.1f, -0.25f) },
        { CharacterAge.Baby, CharacterState.LyingDownHappy, V(0, -0.2f, 0.5f), O, V(0, -0.1f, 0.35f), V(0.45f, 0.09f, 0f), V(-0.45f, 0.09f, 0f) },
        { CharacterAge.NonHumanoid, CharacterState.LyingDown, V(-0.1f, -0.16f, -0.2f), Away, Away, Away, Away },
        { CharacterAge.None, CharacterState.LyingDown, Away, Away, Away, Away, Away },
        { CharacterAge.Adult, CharacterState.OpeningMouth, Away, Away, Away, Away, Away },
        { CharacterAge.Kid, CharacterState.InSelectionBar, Away, Away, Away, Away, Away },
        { CharacterAge.Teen, CharacterState.ChangingClothes, Away, Away, Away, Away, Away },
    };

    /// <summary>
    /// Arms mirror each other in x, with the left arm on the positive side. An adult who sits down
    /// lowers both arms from y 0.76 to 0.32 and keeps x and z. A NonHumanoid moves only its head
    /// receiver, and age None moves nothing even when lying down. OpeningMouth, InSelectionBar and
    /// ChangingClothes are not postures, so they leave the nodes where the last posture put them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Receivers_move_to_fit_the_posture_for_the_age(CharacterAge age, CharacterState state, Vector3 head, Vector3 body, Vector3 face, Vector3 leftArm, Vector3 rightArm)
    {
        using var world = new TestWorld();
        var f = new CharacterFixture();
        CharacterProperty c = f.Make("Someone", age);
        // Built standing: put every node out of the way so a move (or none) shows.
        foreach (Transform? r in new[] { c.headReceiver, c.bodyReceiver, c.faceReceiver, c.leftArmReceiver, c.rightArmReceiver }) r!.localPosition = Away;

        // The nodes are displaced before this call and no frame is stepped after it, so SetState
        // must place them itself, at once.
        c.stateController!.SetState(state);

        // Vectors are compared exactly, without a tolerance. A placement that is computed instead
        // of assigned could fail here on rounding alone.
        Assert.Equal(head, c.headReceiver!.localPosition);
        Assert.Equal(body, c.bodyReceiver!.localPosition);
        Assert.Equal(face, c.faceReceiver!.localPosition);
        Assert.Equal(leftArm, c.leftArmReceiver!.localPosition);
        Assert.Equal(rightArm, c.rightArmReceiver!.localPosition);
    }
}
