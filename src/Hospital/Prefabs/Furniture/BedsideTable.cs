namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A small two-door cabinet beside a bed, its top a place for a lamp.</summary>
    public static GameObject BedsideTable(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Add(Cabinet(new Vector3(0.7f, 0.7f, 0.6f), Palette.Wood, Palette.Cream), Vector3.Zero)
        .Place(name, parent, position, yaw);
}
