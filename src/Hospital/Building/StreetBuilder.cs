/*
 * Builds the outdoor scene as one group at the scene's root. Build gathers boxes, balls and
 * cylinders into a few Props, and Place turns each into an object under that group. Depths in the
 * facade, road and tree Props count from FacadeZ, where the wall's street face lies, with negative
 * values towards the road and the camera. The entrance, crossing and ambulance follow lobbyX,
 * while the building's outline, trees and lamps keep fixed places. AddPedestrians may run later,
 * with the group Build returned and the same lobbyX.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Hospital.Building;

/// <summary>
/// Outside: the hospital's front with its windows, entrance and sign, and the street before it,
/// where the introduction plays. It stands behind the playing camera, so it is never in the way
/// inside; the title shows it.
/// </summary>
public static class StreetBuilder
{
    public const float FacadeZ = -12f;

    /// <summary>Where the camera looks at the hospital from the street, centred on the entrance of the lobby.</summary>
    public static Vector3 ViewPosition(float lobbyX) => new(lobbyX + 4f, 7f, FacadeZ - 24f);

    /// <summary>
    /// Degrees downwards: over the 24 units from ViewPosition to the wall the line of sight drops
    /// about 2.5, so from height 7 it meets the front near 4.5.
    /// </summary>
    public const float ViewPitch = 6f;

    /// <summary>
    /// The panes are placed under these names beneath "Facade"; left is the side of smaller x.
    /// </summary>
    public const string DoorLeft = "DoorL";
    public const string DoorRight = "DoorR";

    /// <summary>
    /// Half the opening: the wall pieces, posts and beam all measure from it, so the doorway is 4.4
    /// wide. The panes do not, so DoorRestOffset and their 2-wide boxes must be changed with it.
    /// </summary>
    private const float EntranceHalfWidth = 2.2f;
    private const float EntranceHeight = 3.4f;

    /// <summary>How far each closed door stands from the middle of the entrance.</summary>
    public const float DoorRestOffset = 1.1f;

    /// <param name="withPedestrians">False to leave the people walking by for <see cref="AddPedestrians"/> (they start beyond the view).</param>
    public static GameObject Build(float lobbyX, bool withPedestrians = true)
    {
        GameObject street = Parts.Group("Street", null, Vector3.Zero);
        Transform s = street.transform;
        // Five room columns centred on x = 0, so the front runs from -2.5 to 2.5 room widths.
        // lobbyX has to fall on one of these columns for the window test below to recognise it.
        const int firstColumn = -2, lastColumn = 2;
        float left = (firstColumn - 0.5f) * L.RoomWidth, right = (lastColumn + 0.5f) * L.RoomWidth;
        float width = right - left, middle = (left + right) * 0.5f;
        float top = L.FloorCount * L.FloorHeight;

        // The front wall, in three pieces around a real doorway, so the lobby shows when the doors part.
        float wallBottom = -1.5f, wallTop = top;
        float doorLeft = lobbyX - EntranceHalfWidth, doorRight = lobbyX + EntranceHalfWidth;
        Color wall = Palette.Hex(0xFFC9B5);
        // The third box, over the doorway, is 0.4 wider than the opening and so overlaps each side
        // piece by 0.2. The wall boxes are 0.8 deep and centred at 0.4, which puts their front at
        // local z 0.
        var facade = new Prop()
            .Box(new Vector3((left + doorLeft) * 0.5f, (wallBottom + wallTop) * 0.5f, 0.4f), new Vector3(doorLeft - left, wallTop - wallBottom, 0.8f), wall, 0.2f)
            .Box(new Vector3((doorRight + right) * 0.5f, (wallBottom + wallTop) * 0.5f, 0.4f), new Vector3(right - doorRight, wallTop - wallBottom, 0.8f), wall, 0.2f)
            .Box(new Vector3(lobbyX, (EntranceHeight + wallTop) * 0.5f, 0.4f), new Vector3(doorRight - doorLeft + 0.4f, wallTop - EntranceHeight, 0.8f), wall, 0.05f)
            .Box(new Vector3(middle, top + 0.5f, 0.2f), new Vector3(width + 1.2f, 1.2f, 1.4f), Palette.Coral, 0.3f);
        for (int f = 0; f < L.FloorCount; f++)
        {
            float y = f * L.FloorHeight;
            facade.Box(new Vector3(middle, y - 0.6f, -0.05f), new Vector3(width, 0.5f, 0.2f), f == 0 ? Palette.Sky : Palette.White, 0.1f);
            for (int c = firstColumn; c <= lastColumn; c++)
            {
                float x = c * L.RoomWidth;
                // The entrance takes this place on the ground floor; windows here would cut into
                // it. The tolerance allows for rounding in x.
                if (f == 0 && Math.Abs(x - lobbyX) < 0.1f) continue;
                // Two windows to a room: k is -1, then 1, 2.6 either side of its middle.
                for (int k = -1; k <= 1; k += 2)
                {
                    Vector3 w = new(x + k * 2.6f, y + 3.4f, -0.05f);
                    // Frame, pane and bar reach 0.13, 0.16 and 0.20 out from the wall, so each
                    // shows in front of the last. The 5 keeps the sill's colour index from going
                    // negative, since % keeps the sign in C#: column -2 on floor 0 gives 3.
                    facade.Box(w, new Vector3(2.6f, 2.8f, 0.16f), Palette.White, 0.2f)
                          .Box(w + new Vector3(0f, 0f, -0.06f), new Vector3(2.2f, 2.4f, 0.1f), Palette.Hex(0x9ED8FF), 0.12f)
                          .Box(w + new Vector3(0f, 0f, -0.12f), new Vector3(0.12f, 2.4f, 0.06f), Palette.White, 0.03f)
                          .Box(w + new Vector3(0f, -1.45f, -0.2f), new Vector3(2.8f, 0.2f, 0.4f), Palette.Toys[(c + f + 5) % Palette.Toys.Length], 0.08f);
                }
            }
        }
        // The entrance: glass doors under a canopy.
        facade.Box(new Vector3(lobbyX - EntranceHalfWidth - 0.2f, 1.9f, -0.05f), new Vector3(0.4f, 3.8f, 0.2f), Palette.White, 0.1f)
              .Box(new Vector3(lobbyX + EntranceHalfWidth + 0.2f, 1.9f, -0.05f), new Vector3(0.4f, 3.8f, 0.2f), Palette.White, 0.1f)
              .Box(new Vector3(lobbyX, EntranceHeight + 0.2f, -0.05f), new Vector3(2f * EntranceHalfWidth + 0.8f, 0.4f, 0.2f), Palette.White, 0.1f)
              .Box(new Vector3(lobbyX, 4.1f, -1.2f), new Vector3(6.6f, 0.3f, 2.6f), Palette.Coral, 0.12f)
              .Cylinder(new Vector3(lobbyX - 3f, 2f, -2.3f), 0.12f, 4f, Palette.White)
              .Cylinder(new Vector3(lobbyX + 3f, 2f, -2.3f), 0.12f, 4f, Palette.White);
        Transform facadeRoot = facade.Place("Facade", s, new Vector3(0f, 0f, FacadeZ)).transform;
        // The glass doors slide apart when the introduction walks in.
        for (int side = -1; side <= 1; side += 2)
        {
            // Each pane covers 0.1 to 2.1 from the middle, inside the 2.2 half width, and its top
            // at 3.35 stays under the 3.4 opening. The minus on side puts both handles near the
            // middle.
            new Prop()
                .Box(Vector3.Zero, new Vector3(2f, 3.3f, 0.1f), Palette.Hex(0x9ED8FF), 0.1f)
                .Box(new Vector3(-side * 0.75f, 0f, -0.08f), new Vector3(0.12f, 0.9f, 0.08f), Palette.White, 0.04f)
                .Place(side < 0 ? DoorLeft : DoorRight, facadeRoot, new Vector3(lobbyX + side * DoorRestOffset, 1.7f, -0.15f));
        }

        var sign = new GameObject("HospitalSign");
        sign.transform.SetParent(s, false);
        sign.transform.localPosition = new Vector3(lobbyX, 5.9f, FacadeZ - 0.2f);
        sign.transform.localScale = new Vector3(2.4f);
        sign.AddComponent<SpriteRenderer>().sprite = SignPictures.Cross();
        var lettering = new GameObject("Lettering");
        lettering.transform.SetParent(s, false);
        // Centred on the whole building, unlike the cross, which hangs over the lobby.
        lettering.transform.localPosition = new Vector3(middle, top - 1.6f, FacadeZ - 0.2f);
        lettering.transform.localScale = new Vector3(2.2f);
        lettering.AddComponent<SpriteRenderer>().sprite = SignPictures.Lettering("HOSPITAL");

        float depth = 40f;
        // From the wall outwards: pavement to -6, road to -18, far pavement to -22, then grass.
        // The grass starts at -20, under the far pavement, whose top is 0.2 higher.
        var ground = new Prop()
            .Box(new Vector3(middle, -0.1f, -3f), new Vector3(width + 30f, 0.2f, 6f), Palette.Hex(0xE4E1EA), 0.02f)
            .Box(new Vector3(middle, -0.15f, -12f), new Vector3(width + 30f, 0.2f, 12f), Palette.Hex(0x8A8FA8), 0.02f)
            .Box(new Vector3(middle, -0.05f, -20f), new Vector3(width + 30f, 0.3f, 4f), Palette.Hex(0xE4E1EA), 0.05f)
            .Box(new Vector3(middle, -0.2f, -depth * 0.5f - 20f), new Vector3(width + 60f, 0.2f, depth), Palette.Hex(0x9BE29B), 0.02f);
        // Thirteen dashes, 6 apart, along the road's middle. Their tops lie 0.02 above the road
        // and 0.01 below the crossing's stripes, so the crossing covers a dash where they meet.
        for (int i = -6; i <= 6; i++) ground.Box(new Vector3(middle + i * 6f, -0.04f, -12f), new Vector3(2.4f, 0.02f, 0.3f), Palette.White, 0f);
        // A zebra crossing to the door.
        for (int i = 0; i < 6; i++) ground.Box(new Vector3(lobbyX, -0.03f, -7f - i * 1.7f), new Vector3(3.6f, 0.02f, 0.8f), Palette.White, 0f);
        ground.Place("Road", s, new Vector3(0f, 0f, FacadeZ));

        var trees = new Prop();
        // These are scene positions, not distances from the lobby. The trees stand only 4 units in
        // front of ViewPosition, so moving the lobby can bring one into the middle of the view.
        foreach (float x in new[] { -38f, -26f, 6f, 18f, 30f })
        {
            trees.Cylinder(new Vector3(x, 1.2f, -20f), 0.25f, 2.4f, Palette.DarkWood)
                 .Ball(new Vector3(x, 3.2f, -20f), 1.5f, Palette.Hex(0x6ED6A8))
                 .Ball(new Vector3(x + 0.8f, 3.9f, -20.3f), 1.0f, Palette.Mint);
        }
        foreach (float x in new[] { -32f, 0f, 24f })
        {
            trees.Cylinder(new Vector3(x, 2f, -19f), 0.1f, 4f, Palette.Ink)
                 .Ball(new Vector3(x, 4.1f, -19f), 0.35f, Palette.Sunny);
        }
        trees.Place("TreesAndLamps", s, new Vector3(0f, 0f, FacadeZ));

        // Wheels and red stripe are only on the side facing the camera. The 90 degree turn lays
        // the wheels' axles across the vehicle, and the cab points to larger x.
        var ambulance = new Prop()
            .Box(new Vector3(0f, 1.1f, 0f), new Vector3(4.2f, 1.6f, 2f), Palette.White, 0.35f)
            .Box(new Vector3(2.45f, 0.85f, 0f), new Vector3(1.3f, 1.1f, 1.9f), Palette.White, 0.3f)
            .Box(new Vector3(2.55f, 1.3f, 0f), new Vector3(0.9f, 0.5f, 1.92f), Palette.Hex(0x9ED8FF), 0.15f)
            .Box(new Vector3(0f, 0.95f, -1.01f), new Vector3(4.1f, 0.3f, 0.04f), Palette.Hex(0xFF6B6B), 0.02f)
            .Ball(new Vector3(0.3f, 2.05f, 0f), 0.16f, Palette.Sky)
            .Cylinder(new Vector3(-1.3f, 0.38f, -0.95f), 0.38f, 0.3f, Palette.Ink, new Vector3(90f, 0f, 0f))
            .Cylinder(new Vector3(1.9f, 0.38f, -0.95f), 0.38f, 0.3f, Palette.Ink, new Vector3(90f, 0f, 0f));
        ambulance.Place("StreetAmbulance", s, new Vector3(lobbyX + 9f, 0f, FacadeZ - 10f));
        // A caller that passed false adds them itself later; doing both would make a second set of
        // walkers.
        if (withPedestrians) AddPedestrians(street, lobbyX);
        return street;
    }

    /// <summary>The people walking past on the pavement in front of the lobby.</summary>
    public static void AddPedestrians(GameObject street, float lobbyX) => StreetPedestrians.Build(street.transform, lobbyX, FacadeZ - 3.6f);
}
