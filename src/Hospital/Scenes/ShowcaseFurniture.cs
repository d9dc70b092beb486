using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Animations;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// A chair and a bed made to the measure of one character's seated and lying poses, so the
/// showcase shows whether the poses fit furniture: the seat just under the thighs, the mattress
/// just under the back.
/// </summary>
public static class ShowcaseFurniture
{
    /// <summary>How high the mattress lies, in character heights of the hip.</summary>
    public const float MattressHeight = 0.5f;

    /// <summary>A chair whose seat meets the thighs of the seated pose; none for pets and babies, who sit on the floor.</summary>
    public static GameObject? Chair(Transform parent, CharacterProperty c, Vector3 at)
    {
        if (c.characterAge is CharacterAge.Baby or CharacterAge.NonHumanoid) return null;
        CharacterMotions.BodySize s = CharacterFit.SizeOf(c, out float k);
        float seatTop = CharacterFit.SeatTop(c);
        float depth = (s.thigh + s.halfDepth) * k, width = s.halfDepth * 4.4f * k, board = 0.06f * k;
        float front = -s.thigh * k, back = s.halfDepth * 1.1f * k;
        GameObject chair = Parts.Group(c.name + "Chair", parent, at);
        Parts.Mesh("Seat", chair.transform, RoomMeshes.Box(new Vector3(width, board, depth), board * 0.4f), Palette.Sky, new Vector3(0f, seatTop - board * 0.5f, (front + back) * 0.5f));
        Parts.Mesh("Back", chair.transform, RoomMeshes.Box(new Vector3(width, s.hipHeight * 0.9f * k, board), board * 0.4f), Palette.Sky,
            new Vector3(0f, seatTop + s.hipHeight * 0.45f * k, back + board * 0.5f));
        Mesh leg = RoomMeshes.Box(new Vector3(board, seatTop, board), board * 0.3f);
        foreach (float x in new[] { -width * 0.42f, width * 0.42f })
        {
            foreach (float z in new[] { front + board, back })
                Parts.Mesh("Leg", chair.transform, leg, Palette.Coral, new Vector3(x, seatTop * 0.5f - board * 0.5f, z));
        }
        chair.SetActive(false);
        return chair;
    }

    /// <summary>A bed under the lying pose, turned by <paramref name="yaw"/>; the character is lifted onto its mattress while it lies.</summary>
    public static GameObject Bed(Transform parent, CharacterProperty c, Vector3 at, float yaw, out float mattressTop)
    {
        CharacterMotions.BodySize s = CharacterFit.SizeOf(c, out float k);
        mattressTop = s.hipHeight * MattressHeight * k;
        float height = c.containerHead is { } head ? (head.position.Y - c.transform.position.Y) + s.halfDepth * 2f * k : s.hipHeight * 2f * k;
        float towardsFeet = s.hipHeight * k + 0.1f * k, towardsHead = height - s.hipHeight * k;
        float width = s.halfDepth * 3.2f * k, length = towardsFeet + towardsHead;
        GameObject bed = Parts.Group(c.name + "Bed", parent, at, yaw);
        float middle = (towardsHead - towardsFeet) * 0.5f;
        Parts.Mesh("Frame", bed.transform, RoomMeshes.Box(new Vector3(width * 1.06f, mattressTop * 0.7f, length * 1.04f), 0.04f * k), Palette.Coral,
            new Vector3(0f, mattressTop * 0.35f, middle));
        Parts.Mesh("Mattress", bed.transform, RoomMeshes.Box(new Vector3(width, mattressTop * 0.3f, length), 0.06f * k), Palette.White,
            new Vector3(0f, mattressTop * 0.85f, middle));
        Parts.Mesh("Pillow", bed.transform, RoomMeshes.Box(new Vector3(width * 0.7f, s.halfDepth * 0.5f * k, s.halfDepth * 1.6f * k), 0.05f * k), Palette.Sky,
            new Vector3(0f, mattressTop + s.halfDepth * 0.2f * k, towardsHead - s.halfDepth * 1.2f * k));
        bed.SetActive(false);
        return bed;
    }
}
