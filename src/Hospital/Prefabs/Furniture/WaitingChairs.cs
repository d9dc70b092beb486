namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>A row of three waiting chairs side by side along +X, each in a toy colour.</summary>
    public static GameObject WaitingChairs(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var chairs = new Prop();
        for (int i = 0; i < 3; i++) chairs.Add(Chair(Palette.Toys[i]), new Vector3(i * 0.95f, 0f, 0f));
        return chairs.Place(name, parent, position, yaw);
    }
}
