/*
 * Builds the stretcher as one loose Interactable: the baked frame hangs under its view, and a
 * captor on the same object holds the patient. The Interactable must come first, and the captor
 * before the transfer component that refers to it.
 */
using Kidloom.Hospital.Interaction;
using F = Kidloom.Hospital.Interaction.CaptorFit;

namespace Kidloom.Hospital.Prefabs;

public static partial class Vehicles
{
    /// <summary>
    /// Top of the white mattress box, 0.95 + 0.14 / 2; change it together with that box.
    /// </summary>
    private const float StretcherMattress = 1.02f;
    private static readonly Vector3 s_stretcherSize = new(2.0f, 1.1f, 0.8f);

    /// <summary>
    /// A stretcher on wheels, the head at -X: a loose object the child rolls about and through doors
    /// with its patient lying on it; pressing the patient takes it off.
    /// </summary>
    public static Interactable Stretcher(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, s_stretcherSize.Y * 0.5f, 0f), s_stretcherSize, mass: 1f, yaw: yaw);
        // Shapes are measured from the floor, so Place lowers them by the 0.55 the object was
        // raised.
        new Prop()
            .Box(new Vector3(0f, 0.8f, 0f), new Vector3(2f, 0.14f, 0.8f), Palette.Sky, 0.06f)
            .Box(new Vector3(0f, 0.95f, 0f), new Vector3(1.9f, 0.14f, 0.75f), Palette.White, 0.07f)
            .Box(new Vector3(-0.7f, 1.05f, 0f), new Vector3(0.4f, 0.1f, 0.55f), Palette.Cream, 0.05f)
            .Cylinder(new Vector3(-0.8f, 0.4f, 0f), 0.05f, 0.8f, Palette.Ink)
            .Cylinder(new Vector3(0.8f, 0.4f, 0f), 0.05f, 0.8f, Palette.Ink)
            .Ball(new Vector3(-0.8f, 0.08f, 0f), 0.09f, Palette.Ink)
            .Ball(new Vector3(0.8f, 0.08f, 0f), 0.09f, Palette.Ink)
            .Place("Frame", InteractableBuilder.View(it), new Vector3(0f, -s_stretcherSize.Y * 0.5f, 0f));
        // Centre 1.62 and height 1.2 start the captor's zone at 1.02, the mattress top.
        CharacterCaptor captor = CaptorBuilder.Make(it.gameObject, new Vector3(0f, StretcherMattress + 0.6f, 0f), new Vector3(2.0f, 1.2f, 0.8f),
            F.Lying(StretcherMattress, new Vector3(-0.9f, 0f, 0f), Vector3.UnitX, F.Everyone), closeEyes: true);
        it.gameObject.AddComponent<AllowInteractableTransfer>().characterCaptor = captor;
        return it;
    }
}
