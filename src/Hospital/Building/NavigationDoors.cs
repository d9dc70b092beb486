using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Sounds;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Hospital.Building;

/// <summary>
/// The ways on: doors in the back wall to the rooms beside, and the elevator's floor buttons. Each
/// is a <see cref="NavigationButton"/> named "To" + its destination, touched through a 2D collider
/// facing the camera, that shows the destination and lets the camera glide there.
/// </summary>
public static class NavigationDoors
{
    public const string Prefix = "To";

    /// <summary>A door to the room beside, with a round arrow sign above it pointing that way.</summary>
    public static NavigationButton Door(Transform parent, float x, LocationNavigationController destination, bool towardsRight, Color leafColor)
    {
        var prop = new Prop()
            .Box(new Vector3(0f, 0f, 0.05f), new Vector3(1.9f, 3.1f, 0.14f), Palette.White, 0.1f)
            .Box(new Vector3(0f, -0.05f, -0.02f), new Vector3(1.5f, 2.9f, 0.1f), leafColor, 0.08f)
            .Ball(new Vector3(towardsRight ? -0.5f : 0.5f, -0.15f, -0.1f), 0.09f, Palette.Sunny)
            .Cylinder(new Vector3(0f, 0.75f, -0.07f), 0.3f, 0.04f, Palette.Hex(0xD8F1FF), new Vector3(-90f, 0f, 0f))
            .Torus(new Vector3(0f, 0.75f, -0.09f), 0.3f, 0.05f, Palette.White, new Vector3(-90f, 0f, 0f));
        GameObject door = prop.Place(Prefix + destination.gameObject.name, parent, new Vector3(x, 1.5f, L.RoomBack - 0.1f));

        var sign = new GameObject("Sign");
        sign.transform.SetParent(door.transform, false);
        sign.transform.localPosition = new Vector3(0f, 2.15f, -0.05f);
        sign.AddComponent<SpriteRenderer>().sprite = SignPictures.Arrow(towardsRight, leafColor);

        BoxCollider2D touch = door.AddComponent<BoxCollider2D>();
        touch.size = new Vector2(1.9f, 3.9f);
        touch.offset = new Vector2(0f, 0.4f);
        NavigationButton button = Wire(door, destination);
        CarryThrough(door.transform, button, new Vector3(1.9f, 3.1f, 0.6f));
        return button;
    }

    /// <summary>
    /// The panel beside the elevator: one round button per other floor (leading to that floor's hall),
    /// and a lamp for the floor the panel is on.
    /// </summary>
    public static void ElevatorPanel(Transform parent, Vector3 position, int floor, LocationNavigationController[] halls)
    {
        var plate = new Prop().Box(Vector3.Zero, new Vector3(0.9f, 0.75f * halls.Length + 0.3f, 0.1f), Palette.Hex(0xDCD6EA), 0.08f);
        GameObject panel = plate.Place("ElevatorPanel", parent, position);
        Color[] colors = [Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Coral];
        for (int f = 0; f < halls.Length; f++)
        {
            Color color = colors[f % colors.Length];
            float y = (f - (halls.Length - 1) * 0.5f) * 0.75f;
            bool here = f == floor;
            GameObject button = new Prop()
                .Cylinder(Vector3.Zero, 0.3f, 0.08f, here ? Palette.Sunny : Palette.White, new Vector3(-90f, 0f, 0f))
                .Place(here ? "Floor" + f + "Lamp" : Prefix + halls[f].gameObject.name, panel.transform, new Vector3(0f, y, -0.08f));
            var label = new GameObject("Number");
            label.transform.SetParent(button.transform, false);
            label.transform.localPosition = new Vector3(0f, 0f, -0.05f);
            label.AddComponent<SpriteRenderer>().sprite = SignPictures.FloorButton(f, here ? Palette.Sunny : color);
            if (here) continue;

            button.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
            button.AddComponent<NavigationButtonPreTransitionSetElevatorFloor>();
            CarryThrough(button.transform, Wire(button, halls[f]), new Vector3(0.7f, 0.7f, 0.6f));
        }
    }

    /// <summary>A character held over the way on for a second is carried through it.</summary>
    private static void CarryThrough(Transform way, NavigationButton button, Vector3 size)
    {
        BoxCollider receiver = Interaction.InteractableBuilder.AddBox(way, "CarryThrough", InteractionLayers.Receivers, size, trigger: true);
        receiver.gameObject.AddComponent<TransferCharacterToLocation>().navigationButton = button;
    }

    /// <summary>Plays the room-change sound, shows the destination at once and glides the camera straight into it.</summary>
    private static NavigationButton Wire(GameObject go, LocationNavigationController destination)
    {
        go.AddComponent<NavigationButtonTransitionPlayAudioClip>().clip = SoundLibrary.Get(nameof(SceneSound.ChangeRoom));
        go.AddComponent<NavigationButtonTransitionSetNextLocationVisible>();
        go.AddComponent<GlideToDestination>();
        NavigationButton button = go.AddComponent<NavigationButton>();
        button.buttonLocation = destination;
        return button;
    }
}
