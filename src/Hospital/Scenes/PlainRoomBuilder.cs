using Kidloom.Hospital.Building;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Pictures;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// The plain papered room the play corner stands in when it is opened on its own: floor, walls and
/// skirting, with the same cameras and light as the hospital's rooms.
/// </summary>
public static class PlainRoomBuilder
{
    public const float RoomHalfWidth = 6f;
    public const float RoomBack = 4f;
    public const float RoomFront = -4f;
    public const float WallHeight = 6.5f;

    /// <summary>The cameras (main and drag) and the sun, placed for this room; returns the main camera.</summary>
    public static Camera BuildCameras() => SceneRig.Build(new Vector3(0f, 3.4f, -8.2f), 12.6f);

    /// <summary>The floor, the papered walls and the skirting.</summary>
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
}
