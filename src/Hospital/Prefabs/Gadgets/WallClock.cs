/*
 * Builds two clocks on one layout: discs facing -Z, with each hand a separate child whose origin
 * lies on the dial's centre, so turning it about Z sweeps it round. Each method passes its two
 * hand transforms to a component that drives them. WallClock also sets up a touch area, while
 * DoorClock does not.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>A round wall clock: "Face", "HourHand" and "MinuteHand" pivoting at its middle; a tap spins the hands and rings.</summary>
    public static GameObject WallClock(string name, Transform parent, Vector3 position, Color rim)
    {
        GameObject root = Parts.Group(name, parent, position);
        var face = new Prop()
            .Cylinder(Vector3.Zero, 0.5f, 0.08f, rim, new Vector3(-90f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0f, -0.03f), 0.42f, 0.04f, Palette.White, new Vector3(-90f, 0f, 0f));
        for (int i = 0; i < 12; i++)
        {
            // Sine goes to X and cosine to Y, so i = 0 lands at the top (0, 0.34) and i = 3 at the
            // side (0.34, 0). Marks 0, 3, 6 and 9 are the larger ones.
            float a = i * MathF.Tau / 12f;
            face.Ball(new Vector3(MathF.Sin(a) * 0.34f, MathF.Cos(a) * 0.34f, -0.06f), i % 3 == 0 ? 0.035f : 0.02f, Palette.Ink);
        }
        face.Ball(new Vector3(0f, 0f, -0.09f), 0.04f, Palette.Coral).Place("Face", root.transform, Vector3.Zero);
        // The box is centred 0.4 of its length above the pivot, so a tenth of it sticks out
        // behind: the 0.33 minute hand runs from -0.033 to 0.297, short of the marks at 0.34.
        Transform Hand(string handName, float length, float width, Color color, float z) =>
            new Prop().Box(new Vector3(0f, length * 0.4f, 0f), new Vector3(width, length, 0.015f), color, 0.01f)
                .Place(handName, root.transform, new Vector3(0f, 0f, z)).transform;
        Transform hour = Hand("HourHand", 0.22f, 0.05f, Palette.Ink, -0.07f);
        Transform minute = Hand("MinuteHand", 0.33f, 0.03f, Palette.Coral, -0.08f);

        Tappable(root, Vector3.Zero, new Vector3(1.1f, 1.1f, 0.3f));
        ClockFeedbackAction clock = root.AddComponent<ClockFeedbackAction>();
        clock.clock = root.transform;
        clock.hourHand = hour;
        clock.minuteHand = minute;
        return root;
    }

    /// <summary>A small clock over a door showing the device's minutes and seconds; it needs no tap.</summary>
    public static GameObject DoorClock(string name, Transform parent, Vector3 position)
    {
        GameObject root = Parts.Group(name, parent, position);
        // Shrinks face and hands together, so the sizes below are in unscaled units: the 0.5 rim
        // radius comes out as 0.275.
        root.transform.localScale = new Vector3(0.55f);
        new Prop()
            .Cylinder(Vector3.Zero, 0.5f, 0.08f, Palette.Sky, new Vector3(-90f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0f, -0.03f), 0.42f, 0.04f, Palette.White, new Vector3(-90f, 0f, 0f))
            .Ball(new Vector3(0f, 0f, -0.09f), 0.04f, Palette.Ink)
            .Place("Face", root.transform, Vector3.Zero);
        global::DoorClock clock = root.AddComponent<global::DoorClock>();
        clock.hourHand = new Prop().Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.05f, 0.3f, 0.015f), Palette.Ink, 0.01f).Place("HourHand", root.transform, new Vector3(0f, 0f, -0.07f)).transform;
        clock.minuteHand = new Prop().Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.025f, 0.36f, 0.015f), Palette.Coral, 0.01f).Place("MinuteHand", root.transform, new Vector3(0f, 0f, -0.08f)).transform;
        return root;
    }
}
