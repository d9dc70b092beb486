using Kidloom.Hospital.Interaction;
using F = Kidloom.Hospital.Interaction.CaptorFit;

namespace Kidloom.Hospital.Prefabs;

public static partial class Vehicles
{
    // The seat's top, the backrest's front; the chair faces -Z.
    private static readonly Vector3 s_wheelchairSeat = new(0f, 0.66f, 0f);
    private const float WheelchairBack = 0.28f;
    private static readonly Vector3 s_wheelchairSize = new(1.0f, 1.4f, 0.9f);

    /// <summary>
    /// A wheelchair the child pushes about and through doors, its rider seated in it all the way: a
    /// loose object whose captor seats everyone. Pressing the rider takes it out; pressing the chair
    /// pushes both.
    /// </summary>
    public static Interactable Wheelchair(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, s_wheelchairSize.Y * 0.5f, 0f), s_wheelchairSize, mass: 1f, yaw: yaw);
        new Prop()
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.12f, 0.7f), Palette.Coral, 0.05f)
            .Box(new Vector3(0f, 1.0f, 0.33f), new Vector3(0.8f, 0.7f, 0.1f), Palette.Coral, 0.05f)
            .Torus(new Vector3(-0.45f, 0.5f, 0f), 0.42f, 0.05f, Palette.Ink, new Vector3(0f, 0f, 90f))
            .Torus(new Vector3(0.45f, 0.5f, 0f), 0.42f, 0.05f, Palette.Ink, new Vector3(0f, 0f, 90f))
            .Ball(new Vector3(0f, 0.12f, -0.45f), 0.1f, Palette.Ink)
            .Place("Chair", InteractableBuilder.View(it), new Vector3(0f, -s_wheelchairSize.Y * 0.5f, 0f));
        // Only the room above the seat takes a rider, so a character put down beside the chair stays there.
        CharacterCaptor captor = CaptorBuilder.Make(it.gameObject, new Vector3(0f, 1.15f, 0f), new Vector3(0.8f, 0.9f, 0.7f),
            F.Seated(s_wheelchairSeat, WheelchairBack, F.Everyone));
        it.gameObject.AddComponent<AllowInteractableTransfer>().characterCaptor = captor;
        return it;
    }
}
