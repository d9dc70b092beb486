using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// A demonstration play room: wooden floor, papered walls, a window with drifting clouds, a play
/// table, shelves of toys, a ball pit and a duck held up as if being dragged (on the drag layer, so
/// the drag camera draws it over everything). About 300 meshes, the renderer's yardstick.
/// </summary>
public static class DemoRoomBuilder
{
    /// <summary>The layer of the object being dragged: drawn over everything by the drag camera.</summary>
    public const int DragLayer = 31;

    public const float RoomHalfWidth = 6f;
    public const float RoomBack = 4f;
    public const float RoomFront = -4f;
    public const float WallHeight = 6.5f;

    /// <summary>Balls in the pit: enough that the room has about 300 meshes.</summary>
    public const int PitBalls = 250;

    /// <summary>Builds the room with its cameras and light; returns the main camera.</summary>
    public static Camera Build()
    {
        Camera main = BuildCameras();
        BuildLight();
        var room = new GameObject("Room");
        BuildShell(room.transform);
        GameObject table = FurniturePrefabs.Table(room.transform, new Vector3(1.2f, 0f, 0.6f));
        FurniturePrefabs.Window(room.transform, new Vector3(0.6f, 2.4f, RoomBack - 0.02f), RoomTextures.CloudySky());
        BuildShelves(room.transform);
        BuildToys(room.transform, table.transform);
        BuildBallPit(room.transform);
        return main;
    }

    public static Camera BuildCameras()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.localPosition = new Vector3(0f, 3.4f, -8.2f);
        cameraObject.transform.LookAt(new Vector3(0f, 1.3f, 1.2f));
        Camera main = cameraObject.AddComponent<Camera>();
        main.fieldOfView = 45f;
        main.nearClipPlane = 0.3f;
        main.farClipPlane = 60f;
        main.backgroundColor = Palette.Hex(0xBFE6FF);
        main.cullingMask = ~(1 << DragLayer);

        // Shares the main camera's view and clears only depth, so a dragged object is never hidden.
        var dragObject = new GameObject("Drag Camera");
        dragObject.transform.SetParent(cameraObject.transform, false);
        Camera drag = dragObject.AddComponent<Camera>();
        drag.fieldOfView = main.fieldOfView;
        drag.nearClipPlane = main.nearClipPlane;
        drag.farClipPlane = main.farClipPlane;
        drag.depth = 1f;
        drag.clearFlags = CameraClearFlags.Depth;
        drag.cullingMask = 1 << DragLayer;
        return main;
    }

    public static void BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.transform.localRotation = Rotation.Euler(50f, -8f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.9f);
        light.intensity = 0.75f;
        RenderSettings.ambientLight = new Color(0.7f, 0.71f, 0.78f);
        RenderSettings.ambientGroundColor = new Color(0.55f, 0.5f, 0.52f);
        RenderSettings.rimStrength = 0.22f;
    }

    public static void BuildShell(Transform room)
    {
        float width = RoomHalfWidth * 2f, depth = RoomBack - RoomFront;
        var floor = new Material(ShaderKind.Lit, "Floor") { mainTexture = RoomTextures.FloorPlanks(), mainTextureScale = new Vector2(4f, 3f), color = Palette.Hex(0xF4ECE6) };
        Parts.Mesh("Floor", room, Primitives.Plane(width, depth), floor, new Vector3(0f, 0f, (RoomBack + RoomFront) * 0.5f));

        var paper = new Material(ShaderKind.Lit, "Wallpaper") { mainTexture = RoomTextures.Wallpaper(), color = Palette.Hex(0xF2EBE6), mainTextureScale = new Vector2(10f, 10f * WallHeight / (RoomHalfWidth * 2f)) };
        // Side walls get little of the light; unlit and a shade darker, they stay soft instead of going grey.
        var sidePaper = new Material(paper) { name = "SideWallpaper", shader = ShaderKind.Unlit, mainTextureScale = new Vector2(7f, 7f * WallHeight / (RoomBack - RoomFront)), color = Palette.Hex(0xE8DCE6) };
        Parts.Mesh("BackWall", room, Primitives.Quad(width, WallHeight), paper, new Vector3(0f, WallHeight * 0.5f, RoomBack));
        Parts.Mesh("LeftWall", room, Primitives.Quad(depth, WallHeight), sidePaper, new Vector3(-RoomHalfWidth, WallHeight * 0.5f, 0f), new Vector3(0f, -90f, 0f));
        Parts.Mesh("RightWall", room, Primitives.Quad(depth, WallHeight), sidePaper, new Vector3(RoomHalfWidth, WallHeight * 0.5f, 0f), new Vector3(0f, 90f, 0f));

        Mesh skirting = RoomMeshes.Box(new Vector3(width, 0.26f, 0.12f), 0.05f);
        Mesh sideSkirting = RoomMeshes.Box(new Vector3(0.12f, 0.26f, depth), 0.05f);
        Parts.Mesh("SkirtingBack", room, skirting, Palette.Sky, new Vector3(0f, 0.13f, RoomBack - 0.06f));
        Parts.Mesh("SkirtingLeft", room, sideSkirting, Palette.Sky, new Vector3(-RoomHalfWidth + 0.06f, 0.13f, 0f));
        Parts.Mesh("SkirtingRight", room, sideSkirting, Palette.Sky, new Vector3(RoomHalfWidth - 0.06f, 0.13f, 0f));

        // A drawing pinned to the wall, shown by a sprite renderer.
        var picture = new GameObject("Picture");
        picture.transform.SetParent(room, false);
        picture.transform.localPosition = new Vector3(-3.4f, 3.6f, RoomBack - 0.03f);
        picture.transform.localRotation = Rotation.Euler(0f, 0f, 4f);
        picture.AddComponent<SpriteRenderer>().sprite = Sprite.Create(RoomTextures.RainbowPicture(), pixelsPerUnit: 80f);

        var rug = new Material(ShaderKind.Lit, "Rug") { mainTexture = RoomTextures.RugRings() };
        Parts.Mesh("Rug", room, Primitives.Cylinder(2.1f, 0.04f, 40), rug, new Vector3(-1.4f, 0.02f, -1.2f));
    }

    private static void BuildShelves(Transform room)
    {
        GameObject shelves = FurniturePrefabs.Shelves(room, new Vector3(-3.6f, 0f, RoomBack - 0.35f), out Transform[] boards);
        Transform t = shelves.transform;
        float[] heights = [0.15f, 0.95f, 1.75f];
        for (int i = 0; i < 5; i++)
            ToyPrefabs.Block("Block" + (i + 1), t, new Vector3(-0.8f + i * 0.4f, heights[0], 0f), Palette.Toys[i % Palette.Toys.Length], 0.3f, i * 9f);
        ToyPrefabs.Bear("Bear", t, new Vector3(-0.45f, heights[1], 0f), Palette.Peach, 10f, 0.85f);
        ToyPrefabs.RingStack("Rings", t, new Vector3(0.5f, heights[1], 0f), 0.95f);
        for (int i = 0; i < 4; i++)
            ToyPrefabs.Ball("ShelfBall" + (i + 1), t, new Vector3(-0.7f + i * 0.45f, heights[2], 0f), Palette.Toys[(i + 2) % Palette.Toys.Length], 0.17f);
    }

    private static void BuildToys(Transform room, Transform table)
    {
        GameObject toys = Parts.Group("Toys", room, Vector3.Zero);
        Transform t = toys.transform;
        Parts.Shadow(t, new Vector3(-1.9f, 0.05f, -1.0f), 1.1f, 0.9f);
        Parts.Shadow(t, new Vector3(-0.6f, 0.05f, -1.8f), 0.9f, 0.9f);
        Parts.Shadow(t, new Vector3(-2.9f, 0.05f, -0.4f), 0.8f, 0.8f);
        Parts.Shadow(t, new Vector3(1.2f, 0.012f, 0.6f), 3.0f, 2.0f);
        Parts.Shadow(t, new Vector3(3.9f, 0.012f, -0.6f), 3.4f, 3.4f);
        Parts.Shadow(t, new Vector3(-3.6f, 0.012f, RoomBack - 0.4f), 2.8f, 0.9f);
        ToyPrefabs.Bear("BlueBear", t, new Vector3(-1.9f, 0.04f, -1.0f), Palette.Sky, 25f, 1.3f);
        ToyPrefabs.RingStack("RingStack", t, new Vector3(-0.6f, 0.04f, -1.8f), 1.2f);
        // A little tower of blocks on the rug.
        for (int i = 0; i < 4; i++)
            ToyPrefabs.Block("Tower" + (i + 1), t, new Vector3(-2.9f, 0.04f + i * 0.4f, -0.4f), Palette.Toys[(i + 3) % Palette.Toys.Length], 0.4f, i * 14f);
        ToyPrefabs.Duck("Duck", t, new Vector3(2.0f, 1.0f, 0.8f), -35f, 0.9f);
        ToyPrefabs.Block("TableBlock", t, new Vector3(0.5f, 1.0f, 0.5f), Palette.Coral, 0.34f, 20f);
        ToyPrefabs.Ball("TableBall", t, new Vector3(1.1f, 1.0f, 0.9f), Palette.Mint, 0.16f);

        // Lifted as if a finger were dragging it: on the drag layer, it shows through the table top it is sunk into.
        GameObject held = ToyPrefabs.Duck("HeldDuck", t, new Vector3(0.35f, 0.62f, 0.35f), 25f, 1.1f);
        held.layer = DragLayer;
    }

    private static void BuildBallPit(Transform room)
    {
        GameObject pit = Parts.Group("BallPit", room, new Vector3(3.9f, 0f, -0.6f));
        Parts.Mesh("Pool", pit.transform, Primitives.Torus(1.25f, 0.3f, 32, 12), Palette.Lilac, new Vector3(0f, 0.3f, 0f));
        Parts.Mesh("PoolFloor", pit.transform, RoomMeshes.Cylinder(1.3f, 0.1f), Palette.Lilac, new Vector3(0f, 0.05f, 0f));
        var random = new System.Random(7);
        Mesh ball = RoomMeshes.Ball(0.13f);
        for (int i = 0; i < PitBalls; i++)
        {
            // Even spread over the disc, piling higher towards the middle.
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = MathF.Sqrt((float)random.NextDouble()) * 1.05f;
            float y = 0.1f + (float)random.NextDouble() * 0.35f * (1.2f - r * 0.6f);
            Parts.Mesh("Ball" + (i + 1), pit.transform, ball, Palette.Toys[i % Palette.Toys.Length], new Vector3(MathF.Cos(a) * r, y + 0.13f, MathF.Sin(a) * r));
        }
    }
}
