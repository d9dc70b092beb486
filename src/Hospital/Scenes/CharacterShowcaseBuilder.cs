using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// The whole cast in one line-up, going through every posture and gesture together
/// (<see cref="CharacterShowcaseDirector"/>), for looking at the animations. Each member has a
/// chair fitted to its seated pose and a bed fitted to its lying one.
/// </summary>
public static class CharacterShowcaseBuilder
{
    public const string SceneName = "CharacterShowcase";
    private const float Spacing = 1.3f;
    private const float LyingYaw = 50f;

    public static void Build()
    {
        InteractionLayers.ApplyCollisionMatrix();
        HospitalCast.Member[] cast = HospitalCast.Members;
        float width = cast.Length * Spacing;
        SceneRig.Build(new Vector3(0f, 3.2f, -16.5f), 6f);

        var room = new GameObject("Showcase");
        var floor = new Material(ShaderKind.Lit, "Floor") { color = Palette.Hex(0xE9C9A8) };
        Parts.Mesh("Floor", room.transform, Primitives.Plane(width + 20f, 30f), floor, new Vector3(0f, 0f, -5f));
        var wall = new Material(ShaderKind.Lit, "Wall") { color = Palette.Hex(0xCDE8DA) };
        Parts.Mesh("BackWall", room.transform, Primitives.Quad(width + 20f, 24f), wall, new Vector3(0f, 12f, 4f));

        CharacterShowcaseDirector director = room.AddComponent<CharacterShowcaseDirector>();
        for (int i = 0; i < cast.Length; i++)
        {
            HospitalCast.Member m = cast[i];
            float x = (i - (cast.Length - 1) * 0.5f) * Spacing;
            CharacterProperty c = CharacterBuilder.Build(m.name, room.transform, new Vector3(x, 0f, 0f), m.look);
            // Held still on the floor: the line-up is for looking, not for pushing about.
            if (c.GetComponent<Kidloom.Engine.Physics.Rigidbody>() is { } body)
            {
                body.useGravity = false;
                body.isKinematic = true;
            }
            var at = new Vector3(x, 0f, 0f);
            director.members.Add(new CharacterShowcaseDirector.Member
            {
                character = c,
                chair = ShowcaseFurniture.Chair(room.transform, c, at),
                bed = ShowcaseFurniture.Bed(room.transform, c, at, LyingYaw, out float mattressTop),
                lyingYaw = LyingYaw,
                standingAt = at,
                mattressTop = mattressTop,
            });
        }
        Sounds.SceneSoundCatalogue.Fill(new GameObject("SceneSound").AddComponent<SceneSound>());
    }
}
