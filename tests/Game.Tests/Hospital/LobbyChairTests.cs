using Kidloom.Engine.Scenes;
using Kidloom.Engine.Tools;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Hospital;

/// <summary>
/// The lobby's waiting chairs stand nearer the camera than a character is carried: one carried over
/// a chair comes to it and is seated; one let go over the rug behind them stands on the rug.
/// </summary>
public class LobbyChairTests
{
    private const string Lobby = "Hospital/Lobby";
    private const string Chairs = Lobby + "/WaitingChairs";

    // The first chair stands in the screen's left edge zone, where a carried character goes to the next room.
    public static TheoryData<string, string?, Vector3> Drops => new()
    {
        // who, the chair that takes her (none: she stands), where the finger lets go: over that chair's
        // seat (its own space), else on the rug behind the chairs (the lobby's space)
        { "Hospital/Lobby/Mum", "Seat2", new Vector3(0f, 0.85f, 0f) },
        { "Hospital/Lobby/Daughter", "Seat3", new Vector3(0f, 0.85f, 0f) },
        { "Hospital/Lobby/Mum", null, new Vector3(-3.4f, 0f, -1.2f) },
        { "Hospital/Lobby/Daughter", null, new Vector3(-2.6f, 0f, -0.8f) },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_character_let_go_over_a_waiting_chair_sits_on_it_and_one_let_go_over_the_rug_behind_stands_there(string who, string? seat, Vector3 at)
    {
        using var world = new TestWorld();
        HospitalRooms h = HospitalRooms.Open(world);
        CharacterProperty c = SceneManager.FindByPath(who, includeInactive: false)!.GetComponent<CharacterProperty>()!;
        Transform frame = SceneManager.FindByPath(seat is null ? Lobby : $"{Chairs}/{seat}", includeInactive: false)!.transform;

        h.finger.Drag(h.ScreenOf(Trace.PathOf(c.interactable!.touchDetector!)), h.ScreenOf(frame.TransformPoint(at)), frames: 60, hold: 20);
        world.RunSeconds(3f);

        if (seat is null)
        {
            Assert.Null(c.characterCaptor);
            Vector3 feet = h.here.transform.InverseTransformPoint(c.transform.position);
            Assert.InRange(feet.Y, -0.05f, 0.15f);
            Assert.True(Vector3.Dot(c.transform.up, Vector3.UnitY) > 0.99f, "upright");
        }
        else
        {
            CharacterCaptor captor = SceneManager.FindByPath($"{Chairs}/{seat}/CharacterCaptor", includeInactive: false)!.GetComponent<CharacterCaptor>()!;
            Assert.Same(c.interactable, captor.characterCaptured);
            Assert.Equal(CharacterState.Seated, c.stateController!.characterState);
        }
        Assert.Same(h.here, c.characterLocation);
        Assert.Empty(world.log.errors);
    }
}
