namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A laundry basket heaped with clothes.</summary>
    public static GameObject LaundryBasket(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Frustum(new Vector3(0f, 0.35f, 0f), 0.35f, 0.42f, 0.7f, Palette.Peach).Ball(new Vector3(0.05f, 0.72f, 0f), 0.3f, Palette.Sky, new Vector3(1.1f, 0.5f, 1f))
        .Place(name, parent, position, yaw);
}
