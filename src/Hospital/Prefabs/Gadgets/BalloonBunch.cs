/*
 * Builds balloons and strings as one child that sways and bounces, while the touch box and the
 * squeak belong to the root. The box therefore stays still under the finger as the balloons move.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>A bunch of balloons on strings, tied at <paramref name="position"/>, swinging gently by themselves; a tap squeaks and bounces them.</summary>
    public static GameObject BalloonBunch(string name, Transform parent, Vector3 position, SceneSound sounds, float swing = 8f)
    {
        GameObject root = Parts.Group(name, parent, position);
        var bunch = new Prop();
        Color[] colors = [Palette.Coral, Palette.Sunny, Palette.Sky, Palette.Mint];
        for (int i = 0; i < colors.Length; i++)
        {
            float x = (i - 1.5f) * 0.32f, top = 1.6f + (i % 2) * 0.3f;
            // Each string is centred at half its balloon's x and leans to meet it: for x 0.48 and
            // top 1.9 it is 1.65 long, leans 9.6 degrees and ends just inside the balloon's
            // underside.
            bunch.Ball(new Vector3(x, top, (i % 2) * 0.1f), 0.26f, colors[i], new Vector3(1f, 1.2f, 1f))
                 .Cylinder(new Vector3(x * 0.5f, top * 0.5f - 0.15f, 0f), 0.008f, top - 0.25f, Palette.White, new Vector3(0f, 0f, -x * 20f));
        }
        GameObject balloons = bunch.Place("Balloons", root.transform, Vector3.Zero);
        Balloons sway = balloons.AddComponent<Balloons>();
        sway.amplitudeRot = swing;
        sway.speedRot = 0.9f;
        Tappable(root, new Vector3(0f, 1.7f, 0f), new Vector3(1.5f, 0.9f, 0.7f));
        FeedbackActionBounce hop = root.AddComponent<FeedbackActionBounce>();
        hop.target = balloons.transform;
        // The squeak added below replaces the bounce's own sound.
        hop.playFeedbackSound = false;
        Sound(root, sounds.toySqueak);
        return root;
    }
}
