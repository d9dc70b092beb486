/*
 * Bakes a stocked shelf unit into one prop: the sides go in first, then each board with its row of
 * four toys, placed relative to that board's height.
 */
namespace Kidloom.Hospital.Prefabs;

public static partial class Furniture
{
    /// <summary>The shop's open shelves: three boards between two sides, each with a row of balls and blocks in the toys' colours.</summary>
    public static GameObject ToyShelves(string name, Transform parent, Vector3 position, float yaw = 0f)
    {
        var shelves = new Prop();
        for (int side = 0; side < 2; side++) shelves.Box(new Vector3(side == 0 ? -1.3f : 1.3f, 1.2f, 0f), new Vector3(0.14f, 2.4f, 0.6f), Palette.Lilac, 0.05f);
        for (int b = 0; b < 3; b++)
        {
            float y = 0.15f + b * 0.8f;
            shelves.Box(new Vector3(0f, y, 0f), new Vector3(2.6f, 0.1f, 0.56f), Palette.Cream, 0.04f);
            for (int i = 0; i < 4; i++)
            {
                // Each board starts two colours further on, so toys above one another differ in
                // colour; the remainder keeps the index inside the palette.
                Color toy = Palette.Toys[(i + b * 2) % Palette.Toys.Length];
                float x = -0.9f + i * 0.6f;
                // Balls and blocks alternate along a board and from board to board. Both rest on
                // its top at y + 0.05: 0.24 - 0.19 for a ball, 0.23 - 0.18 for a block.
                if ((i + b) % 2 == 0) shelves.Ball(new Vector3(x, y + 0.24f, 0f), 0.19f, toy);
                else shelves.Box(new Vector3(x, y + 0.23f, 0f), new Vector3(0.34f, 0.36f, 0.34f), toy, 0.07f);
            }
        }
        return shelves.Place(name, parent, position, yaw);
    }
}
