namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The name of the toilet cubicle's door, under its root.</summary>
    public const string ToiletCubicleDoor = "WCDoor";

    /// <summary>
    /// A toilet cubicle with its walls ("Cubicle"), its inside ("Inside": the toilet and a roll), a
    /// door that rolls up into the ceiling like a shutter when tapped, out of everything's way, and
    /// the occupied/free sign above the door.
    /// </summary>
    public static GameObject ToiletCubicle(string name, Transform parent, Vector3 position, SceneSound sounds)
    {
        GameObject wc = Parts.Group(name, parent, position);
        new Prop()
            .Box(new Vector3(-1.3f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 2.6f), Palette.Sky, 0.06f)
            .Box(new Vector3(1.3f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 2.6f), Palette.Sky, 0.06f)
            .Box(new Vector3(0f, 3.25f, -1.25f), new Vector3(2.74f, 0.2f, 0.14f), Palette.Sky, 0.06f)
            .Place("Cubicle", wc.transform, Vector3.Zero);
        GameObject inside = Parts.Group("Inside", wc.transform, Vector3.Zero);
        Machines.Toilet(inside.transform, Vector3.Zero);
        new Prop().Cylinder(Vector3.Zero, 0.16f, 0.3f, Palette.White, new Vector3(90f, 0f, 0f)).Place("ToiletRoll", inside.transform, new Vector3(-0.9f, 1.0f, 0.6f));
        GameObject door = new Prop()
            .Box(new Vector3(1.2f, 1.45f, 0f), new Vector3(2.4f, 2.9f, 0.08f), Palette.Coral, 0.05f)
            .Box(new Vector3(1.2f, 2.2f, -0.05f), new Vector3(1.8f, 0.06f, 0.02f), Palette.White, 0f)
            .Box(new Vector3(1.2f, 0.7f, -0.05f), new Vector3(1.8f, 0.06f, 0.02f), Palette.White, 0f)
            .Ball(new Vector3(1.2f, 0.35f, -0.06f), 0.08f, Palette.Sunny)
            .Place(ToiletCubicleDoor, wc.transform, new Vector3(-1.2f, 0.05f, -1.3f));
        Gadgets.Tappable(door, new Vector3(1.2f, 1.45f, -0.05f), new Vector3(2.4f, 2.9f, 0.2f));
        Gadgets.Slide(door, door.transform, door.transform.localPosition + new Vector3(0f, 2.9f, 0f), sounds.doorOpen, sounds.doorClose, 0.5f);

        // The sign: "free" green on the left, "busy" red on the right; the ring slides round the one that holds.
        GameObject sign = new Prop()
            .Box(Vector3.Zero, new Vector3(0.9f, 0.36f, 0.06f), Palette.White, 0.08f)
            .Ball(new Vector3(-0.2f, 0f, -0.04f), 0.11f, Palette.Mint, new Vector3(1f, 1f, 0.3f))
            .Ball(new Vector3(0.2f, 0f, -0.04f), 0.11f, Palette.Coral, new Vector3(1f, 1f, 0.3f))
            .Place("WCSign", wc.transform, new Vector3(0f, 3.6f, -1.3f));
        HallwaySwitcher switcher = sign.AddComponent<HallwaySwitcher>();
        switcher.switchTransform = new Prop().Torus(Vector3.Zero, 0.14f, 0.035f, Palette.Ink, new Vector3(-90f, 0f, 0f))
            .Place("Switch", sign.transform, new Vector3(-0.18f, 0f, -0.08f)).transform;
        return wc;
    }
}
