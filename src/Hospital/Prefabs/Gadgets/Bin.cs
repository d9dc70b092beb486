using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A round pedal bin with a hinged lid: rubbish held above it lifts the lid, let go it is
    /// swallowed with a puff and a squash. "Body" squashes, "LidHinge" turns at the back rim.
    /// </summary>
    public static TrashBin Bin(string name, Transform parent, Vector3 position, Color color, SceneSound sounds)
    {
        const float height = 0.8f, radius = 0.3f;
        GameObject root = Parts.Group(name, parent, position);
        GameObject body = new Prop()
            .Frustum(new Vector3(0f, height * 0.5f, 0f), radius * 0.9f, radius, height, color)
            .Torus(new Vector3(0f, height, 0f), radius, 0.03f, Palette.White)
            .Box(new Vector3(0f, 0.04f, -radius * 0.95f), new Vector3(0.18f, 0.05f, 0.12f), Palette.Ink, 0.02f)
            .Panel(new Vector3(0f, height * 0.55f, -radius - 0.01f), new Vector2(0.22f, 0.22f), Palette.White)
            .Place("Body", root.transform, Vector3.Zero);
        GameObject hinge = Parts.Group("LidHinge", body.transform, new Vector3(0f, height + 0.02f, radius));
        new Prop()
            .Cylinder(new Vector3(0f, 0.02f, -radius), radius + 0.03f, 0.05f, Palette.White)
            .Ball(new Vector3(0f, 0.07f, -radius), 0.06f, color)
            .Place("Lid", hinge.transform, Vector3.Zero);
        // The receiver reaches well above the rim: rubbish is held over a bin, not pushed into it.
        var receiver = InteractableBuilder.AddBox(root.transform, "Receiver", InteractionLayers.Receivers, new Vector3(radius * 2.6f, 1.6f, radius * 2.6f), trigger: true, center: new Vector3(0f, height + 0.4f, 0f));
        TrashBin bin = receiver.gameObject.AddComponent<TrashBin>();
        bin.binCover = hinge.transform;
        bin.binView = body.transform;
        bin.binCoverRotationOpened = new Vector3(-100f, 0f, 0f);
        bin.binCoverRoationClosed = Vector3.Zero;
        bin.particlesPosDelta = new Vector3(0f, height + 0.2f, 0f);
        bin.onOpenedCoverClip = sounds.scaleLid;
        bin.onClosedCoverClip = sounds.OnDrop;
        bin.onDisposeClip = sounds.smokeBurst;
        Tappable(root, new Vector3(0f, height * 0.5f, 0f), new Vector3(radius * 2f, height, radius * 2f));
        Squash(root, sounds.OnDrop, body.transform);
        return bin;
    }
}
