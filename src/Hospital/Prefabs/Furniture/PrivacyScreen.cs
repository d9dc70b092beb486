/*
 * Bakes a folding screen into one prop with its root at floor level, adding a panel, a top rail
 * and a foot on each pass of a single loop.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A folding screen of three lilac panels on little feet, zigzagging towards the camera.</summary>
    public static GameObject PrivacyScreen(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var screen = new Prop();
        for (int i = 0; i < 3; i++)
        {
            // Even panels turn +25 degrees and odd ones -25, giving +25, -25, +25 at x = -0.5, 0,
            // 0.5; rail and panel share the angle so they stay aligned.
            float panelYaw = i % 2 == 0 ? 25f : -25f;
            screen.Box(new Vector3(-0.5f + i * 0.5f, 1.05f, 0f), new Vector3(0.52f, 1.7f, 0.06f), Palette.Lilac, 0.04f, new Vector3(0f, panelYaw, 0f))
                  .Box(new Vector3(-0.5f + i * 0.5f, 1.95f, 0f), new Vector3(0.54f, 0.1f, 0.1f), Palette.White, 0.04f, new Vector3(0f, panelYaw, 0f))
                  .Cylinder(new Vector3(-0.5f + i * 0.5f, 0.1f, 0f), 0.05f, 0.2f, Palette.White);
        }
        return screen.Place(name, parent, position, yaw);
    }
}
