/*
 * Assembles a cash machine from one still mesh and two separately placed children, so the screen
 * and slot can be animated without touching the tower.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>The cash machine: its tower, keypad and roof as "Body"; the "Screen" that lights and the "CardSlot" that gives out notes.</summary>
    public static GameObject Atm(Transform parent, Vector3 position, float yaw = 0f)
    {
        Transform root = Root("ATM", parent, position, yaw);
        new Prop()
            .Box(new Vector3(0f, 1.3f, 0f), new Vector3(1.4f, 2.6f, 0.5f), Palette.Sky, 0.14f)
            .Box(new Vector3(0f, 1.25f, -0.28f), new Vector3(0.7f, 0.36f, 0.06f), Palette.White, 0.04f)
            .Box(new Vector3(0f, 2.75f, 0f), new Vector3(1.4f, 0.3f, 0.55f), Palette.Sunny, 0.1f)
            .Place("Body", root, Vector3.Zero);
        // The screen's origin is its own middle, so scaling it keeps it centred. The tower's front
        // is at z = -0.25, so the panel at -0.26 and the mint bar at -0.27 step forward to stay
        // visible.
        new Prop()
            .Panel(new Vector3(0f, 0f, -0.26f), new Vector2(0.9f, 0.6f), Palette.Hex(0x2D3A55))
            .Box(new Vector3(0f, 0f, -0.27f), new Vector3(0.5f, 0.08f, 0.01f), Palette.Mint, 0f)
            .Place("Screen", root, new Vector3(0f, 1.85f, 0f));
        new Prop().Box(Vector3.Zero, new Vector3(0.6f, 0.06f, 0.04f), Palette.Ink, 0.02f).Place("CardSlot", root, new Vector3(0f, 0.8f, -0.27f));
        return root.gameObject;
    }
}
