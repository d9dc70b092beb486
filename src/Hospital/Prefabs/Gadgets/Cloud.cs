namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>A puffy white cloud drifting gently to and fro in the air; a tap squashes it with a happy sound.</summary>
    public static GameObject Cloud(string name, Transform parent, Vector3 position, SceneSound sounds)
    {
        GameObject cloud = new Prop()
            .Ball(Vector3.Zero, 0.4f, Palette.White, new Vector3(1.3f, 0.8f, 0.6f))
            .Ball(new Vector3(-0.4f, -0.1f, 0f), 0.3f, Palette.White, new Vector3(1.2f, 0.8f, 0.6f))
            .Ball(new Vector3(0.45f, -0.08f, 0f), 0.28f, Palette.White, new Vector3(1.2f, 0.8f, 0.6f))
            .Place(name, parent, position);
        FloatMovement drift = cloud.AddComponent<FloatMovement>();
        drift.amplitudeX = 0.6f;
        drift.speedX = 0.4f;
        drift.amplitudeY = 0.15f;
        drift.speedY = 1.1f;
        drift.amplitudeRot = 4f;
        drift.speedRot = 0.7f;
        Tappable(cloud);
        Squash(cloud, sounds.OnSuccess);
        return cloud;
    }
}
