namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A round pet basket in <paramref name="color"/> with a cream cushion in it.</summary>
    public static GameObject PetBasket(string name, Transform parent, Vector3 position, Color color) => new Prop()
        .Frustum(new Vector3(0f, 0.2f, 0f), 0.55f, 0.65f, 0.4f, color)
        .Cylinder(new Vector3(0f, 0.32f, 0f), 0.5f, 0.2f, Palette.Cream)
        .Place(name, parent, position);
}
