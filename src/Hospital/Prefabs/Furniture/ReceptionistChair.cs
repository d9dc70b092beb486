namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The tall back of the receptionist's chair, seen over the desk.</summary>
    public static GameObject ReceptionistChair(string name, Transform parent, Vector3 position, float yaw = 0f) => new Prop()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.1f), Palette.Peach, 0.05f)
        .Place(name, parent, position, yaw);
}
