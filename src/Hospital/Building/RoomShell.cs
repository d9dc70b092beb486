using Kidloom.Engine.Physics;
using Kidloom.Engine.Physics2D;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Hospital.Building;

/// <summary>
/// The box every room is: floor, papered back and side walls, the cut edges of the dollhouse
/// (partition fronts and the slab under the floor), a ceiling lamp, the floor's surface collider
/// and the background drag surface that scrolls the camera.
/// </summary>
public static class RoomShell
{
    private static Texture2D? s_planks, s_tiles, s_paper;
    private static readonly Dictionary<(Color, bool), Material> s_floors = new();
    private static readonly Dictionary<Color, (Material back, Material side)> s_walls = new();

    public static void Build(Transform room, RoomPlan plan, LocationNavigationController location)
    {
        const float width = L.RoomWidth, depth = L.RoomBack - L.RoomFront;
        float midZ = (L.RoomBack + L.RoomFront) * 0.5f;
        GameObject shell = Parts.Group("Shell", room, Vector3.Zero);
        Transform s = shell.transform;

        Parts.Mesh("Floor", s, Primitives.Plane(width, depth), FloorMaterial(plan.floorTint, plan.tiledFloor), new Vector3(0f, 0f, midZ));
        (Material back, Material side) = WallMaterials(plan.wallTint);
        Parts.Mesh("BackWall", s, Primitives.Quad(width, L.WallHeight), back, new Vector3(0f, L.WallHeight * 0.5f, L.RoomBack));
        Parts.Mesh("LeftWall", s, Primitives.Quad(depth, L.WallHeight), side, new Vector3(-width * 0.5f + 0.2f, L.WallHeight * 0.5f, midZ), new Vector3(0f, -90f, 0f));
        Parts.Mesh("RightWall", s, Primitives.Quad(depth, L.WallHeight), side, new Vector3(width * 0.5f - 0.2f, L.WallHeight * 0.5f, midZ), new Vector3(0f, 90f, 0f));

        // The dollhouse's cut: fronts of the partitions, the slab under the floor and, on the top floor, the roof.
        var frame = new Prop()
            .Box(new Vector3(-width * 0.5f + 0.1f, L.WallHeight * 0.5f, L.RoomFront + 0.15f), new Vector3(0.42f, L.WallHeight, 0.3f), Palette.White, 0.1f)
            .Box(new Vector3(width * 0.5f - 0.1f, L.WallHeight * 0.5f, L.RoomFront + 0.15f), new Vector3(0.42f, L.WallHeight, 0.3f), Palette.White, 0.1f)
            .Box(new Vector3(0f, -L.SlabThickness * 0.5f - 0.03f, midZ), new Vector3(width + 0.02f, L.SlabThickness - 0.06f, depth + 0.1f), Palette.White, 0.12f)
            .Box(new Vector3(0f, -L.SlabThickness * 0.5f, L.RoomFront - 0.02f), new Vector3(width + 0.02f, 0.34f, 0.12f), plan.wallTint == Palette.Cream ? Palette.Sky : Darken(plan.wallTint, 0.85f), 0.05f)
            .Box(new Vector3(0f, 0.13f, L.RoomBack - 0.1f), new Vector3(width - 0.4f, 0.26f, 0.12f), Palette.White, 0.05f)
            // A painted band along the lower back wall, with a white rail on top.
            .Box(new Vector3(0f, 0.75f, L.RoomBack - 0.03f), new Vector3(width - 0.4f, 1.5f, 0.04f), Darken(plan.wallTint, 0.86f), 0.02f)
            .Box(new Vector3(0f, 1.5f, L.RoomBack - 0.06f), new Vector3(width - 0.4f, 0.1f, 0.1f), Palette.White, 0.04f);
        if (plan.floor == L.FloorCount - 1)
        {
            frame.Box(new Vector3(0f, L.WallHeight + 0.5f, midZ), new Vector3(width + 0.02f, 1f, depth + 0.1f), Palette.White, 0.12f)
                 .Box(new Vector3(0f, L.WallHeight + 1.15f, midZ - 0.2f), new Vector3(width + 0.4f, 0.35f, depth + 0.6f), Palette.Coral, 0.15f);
        }
        frame.Place("Frame", s, Vector3.Zero);

        new Prop()
            .Cylinder(new Vector3(0f, 0.45f, 0f), 0.03f, 0.9f, Palette.Ink)
            .Frustum(Vector3.Zero, 0.55f, 0.25f, 0.4f, Palette.Sunny)
            .Ball(new Vector3(0f, -0.2f, 0f), 0.2f, Palette.Cream)
            .Place("CeilingLamp", s, new Vector3(0f, L.WallHeight - 0.95f, 0.8f));

        // The whole room wide, so no gap lies between neighbouring floors, and as deep as the slab
        // under it, so a toy pressed into the floor never drops to the room below.
        Surfaces.Add(room, Vector3.Zero with { Z = midZ }, new Vector2(width, depth), L.SlabThickness);

        // Behind everything else in the room, so anything a child can touch is hit first.
        var drag = new GameObject("DragSurface");
        drag.transform.SetParent(room, false);
        drag.transform.localPosition = new Vector3(0f, 2f, L.RoomBack + 0.1f);
        drag.AddComponent<BoxCollider2D>().size = new Vector2(width, 16f);
        drag.AddComponent<LocationNavigationTouch>().locationNavigationController = location;

        Walls(room, location);
    }

    /// <summary>How far a side wall's collider reaches from the room's edge into the room.</summary>
    public const float SideWallThickness = 0.2f;

    /// <summary>
    /// Solid scenery at both sides and the back, the storey's full height: held and thrown toys stop at
    /// them, and touch stops there too, so the finger never reaches a neighbour's doors or drag
    /// surface through a wall. Each side collider stays on its own room's half of the partition, so
    /// from inside a room its own wall is always hit first; a drag on it scrolls this room.
    /// </summary>
    private static void Walls(Transform room, LocationNavigationController location)
    {
        // From the slab under the floor up to the ceiling, where the slab of the room above (its floor) closes the box.
        const float width = L.RoomWidth, depth = L.RoomBack - L.RoomFront, height = L.WallHeight + L.SlabThickness;
        float midZ = (L.RoomBack + L.RoomFront) * 0.5f, midY = (L.WallHeight - L.SlabThickness) * 0.5f;
        Wall(room, location, "LeftWallCollider", new Vector3(-width * 0.5f + SideWallThickness * 0.5f, midY, midZ), new Vector3(SideWallThickness, height, depth + 1f));
        Wall(room, location, "RightWallCollider", new Vector3(width * 0.5f - SideWallThickness * 0.5f, midY, midZ), new Vector3(SideWallThickness, height, depth + 1f));
        Wall(room, location, "BackWallCollider", new Vector3(0f, midY, L.RoomBack + 0.5f), new Vector3(width, height, 1f));
    }

    private static void Wall(Transform room, LocationNavigationController location, string name, Vector3 centre, Vector3 size)
    {
        var wall = new GameObject(name) { layer = InteractionLayers.Default };
        wall.transform.SetParent(room, false);
        wall.transform.localPosition = centre;
        wall.AddComponent<BoxCollider>().size = size;
        wall.AddComponent<LocationNavigationTouch>().locationNavigationController = location;
    }

    /// <summary>A window with a drifting sky on the back wall.</summary>
    public static void Window(Transform room, float x, float y = 3.4f) =>
        Furniture.Window(room, new Vector3(x, y, L.RoomBack - 0.02f), RoomTextures.CloudySky());

    /// <summary>A framed picture on the back wall, drawn by a sprite renderer.</summary>
    public static void Picture(Transform room, Sprite sprite, Vector3 position, float tilt = 0f, string name = "Picture")
    {
        var picture = new GameObject(name);
        picture.transform.SetParent(room, false);
        picture.transform.localPosition = position;
        picture.transform.localRotation = Rotation.Euler(0f, 0f, tilt);
        picture.AddComponent<SpriteRenderer>().sprite = sprite;
    }

    public static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);

    private static Material FloorMaterial(Color tint, bool tiles)
    {
        if (s_floors.TryGetValue((tint, tiles), out Material? m)) return m;
        m = tiles
            ? new Material(ShaderKind.Lit, "FloorTiles") { mainTexture = s_tiles ??= RoomTextures.FloorTiles(), mainTextureScale = new Vector2(6f, 4f), color = tint }
            : new Material(ShaderKind.Lit, "FloorPlanks") { mainTexture = s_planks ??= RoomTextures.FloorPlanks(), mainTextureScale = new Vector2(4f, 3f), color = tint };
        s_floors[(tint, tiles)] = m;
        return m;
    }

    private static (Material, Material) WallMaterials(Color tint)
    {
        if (s_walls.TryGetValue(tint, out var pair)) return pair;
        s_paper ??= RoomTextures.Wallpaper();
        var back = new Material(ShaderKind.Lit, "Wallpaper") { mainTexture = s_paper, color = tint, mainTextureScale = new Vector2(10f, 10f * L.WallHeight / L.RoomWidth) };
        // Side walls get little of the light; unlit and a shade darker, they stay soft instead of going grey.
        var side = new Material(back) { name = "SideWallpaper", shader = ShaderKind.Unlit, color = Darken(tint, 0.93f), mainTextureScale = new Vector2(7f, 7f * L.WallHeight / (L.RoomBack - L.RoomFront)) };
        pair = (back, side);
        s_walls[tint] = pair;
        return pair;
    }
}
