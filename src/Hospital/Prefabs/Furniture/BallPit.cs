namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>
    /// A round ball pit: a padded ring on a floor disc, filled with <paramref name="balls"/> still
    /// balls in the toys' colours. The balls are scattered from a fixed seed, so the pit looks the
    /// same every time.
    /// </summary>
    public static GameObject BallPit(string name, Transform parent, Vector3 position, int balls)
    {
        var pit = new Prop()
            .Torus(new Vector3(0f, 0.3f, 0f), 1.25f, 0.3f, Palette.Lilac)
            .Cylinder(new Vector3(0f, 0.05f, 0f), 1.3f, 0.1f, Palette.Lilac);
        var random = new System.Random(7);
        for (int i = 0; i < balls; i++)
        {
            // Even spread over the disc, piling higher towards the middle.
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = MathF.Sqrt((float)random.NextDouble()) * 1.05f;
            float y = 0.1f + (float)random.NextDouble() * 0.35f * (1.2f - r * 0.6f);
            pit.Ball(new Vector3(MathF.Cos(a) * r, y + 0.13f, MathF.Sin(a) * r), 0.13f, Palette.Toys[i % Palette.Toys.Length]);
        }
        return pit.Place(name, parent, position);
    }
}
