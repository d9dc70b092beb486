namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A pet's food bowl, heaped with kibble.</summary>
    public static GameObject FoodBowl(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Frustum(new Vector3(0f, 0.08f, 0f), 0.28f, 0.34f, 0.16f, Palette.Sky).Ball(new Vector3(0f, 0.14f, 0f), 0.22f, Palette.DarkWood, new Vector3(1f, 0.3f, 1f))
        .Place(name, parent, position, yaw);
}
