using Kidloom.Engine.Rendering;
using A = CharacterAge;
using G = CharacterGender;
using S = CharacterSpecies;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// The hospital's people and animals, one row each: where they stand (room-local metres, on the
/// floor) and what they look like. Each belongs to its room and joins it when the scene starts.
/// </summary>
public static class HospitalCast
{
    /// <summary>One character; a positive <paramref name="yaw"/> (degrees) turns it towards the room's left.</summary>
    public sealed record Member(string room, string name, CharacterDescription look, float x, float z, float yaw = 0f)
    {
        /// <summary>Starts the game sick: a germ hides inside it until it is cured.</summary>
        public bool sick { get; init; }
    }

    private static CharacterDescription Person(A age, G gender, int tone, int haircut, int hair, int eyes, Color shirt, Color briefs, int beard = 0) =>
        new(age, gender) { skinTone = tone, haircut = haircut, hairColor = hair, eyeColor = eyes, shirt = shirt, briefs = briefs, beard = beard };

    private static CharacterDescription Pet(S species, int variant, int eyes) =>
        new(A.NonHumanoid, variant == 0 ? G.Male : G.Female, species) { variant = variant, eyeColor = eyes };

    public static readonly Member[] Members =
    [
        // A family by the play corner of the reception.
        new("Lobby", "Dad", Person(A.Adult, G.Male, 1, 0, 1, 0, Palette.Mint, Palette.Hex(0x4D6FB8), beard: 1), 2.5f, 1.2f, -5f),
        new("Lobby", "Mum", Person(A.Adult, G.Female, 1, 2, 3, 2, Palette.Coral, Palette.Hex(0x6A5ACD)), 4.1f, -1.1f, 15f),
        new("Lobby", "Daughter", Person(A.Kid, G.Female, 1, 3, 3, 1, Palette.Sunny, Palette.Hex(0xFF8FB1)), 3.3f, -1.8f, 10f),
        new("ElevatorHall0", "Droid", new CharacterDescription(A.Adult, G.Undefined, S.Android) { skinTone = 0, eyeColor = 0 }, -2.4f, -2.0f, -12f),
        new("Restaurant", "Cook", Person(A.Adult, G.Male, 2, 1, 0, 0, Palette.White, Palette.Hex(0x3D4B7A)), 1.2f, -2.2f),

        new("DoctorsOffice", "Doctor", Person(A.Adult, G.Female, 2, 2, 0, 0, Palette.White, Palette.Sky), -1.6f, -2.0f, -10f),
        new("DoctorsOffice", "Patient", Person(A.Teen, G.Male, 0, 0, 2, 1, Palette.Lilac, Palette.Hex(0x4D6FB8)), 0.6f, -2.6f, 8f) { sick = true },

        // The pets stand back from the front edge, the last well left of the dock's handle.
        new("VetClinic", "Ginger", Pet(S.Cat, 0, 2), -3.7f, -2.2f, -25f),
        new("VetClinic", "Misty", Pet(S.Cat, 1, 1), -2.5f, -2.4f, -15f),
        new("VetClinic", "Biscuit", Pet(S.Dog, 0, 0), -0.4f, -2.2f, -10f),
        new("VetClinic", "Patch", Pet(S.Dog, 1, 0), 0.9f, -2.0f, 10f),
        new("VetClinic", "Rosie", Pet(S.Pig, 0, 3), 2.1f, -1.8f, 20f),
        new("VetClinic", "Truffle", Pet(S.Pig, 1, 0), 3.0f, -2.2f, 25f),

        new("Maternity", "Mother", Person(A.Adult, G.Female, 0, 3, 1, 1, Palette.Blush, Palette.Hex(0xE07FA8)) with { expecting = true }, -1.4f, -2.2f, -8f),
        new("Maternity", "Baby", Person(A.Baby, G.Male, 0, 1, 2, 1, Palette.Sunny, Palette.Sunny), 0.4f, -2.7f),

        new("PatientRooms", "Grandpa", Person(A.Adult, G.Male, 0, 1, 4, 3, Palette.Peach, Palette.Hex(0x6B6F8A), beard: 2), -1.8f, -2.2f, -10f) { sick = true },
        new("PatientRooms", "Teen", Person(A.Teen, G.Female, 2, 2, 0, 0, Palette.Mint, Palette.Lilac), 0.4f, -2.5f, 8f),

        new("PlayRoom", "Boy", Person(A.Kid, G.Male, 2, 0, 0, 0, Palette.Sky, Palette.Coral), -1.0f, -2.6f, -10f) { sick = true },
        new("PlayRoom", "Girl", Person(A.Kid, G.Female, 0, 3, 2, 1, Palette.Lilac, Palette.Mint), 0.6f, -2.8f, 10f),

        // Someone to groom among the brushes and shavers.
        new("Bathroom", "Uncle", Person(A.Adult, G.Male, 1, 2, 1, 2, Palette.Sky, Palette.Hex(0x3D4B7A), beard: 1), 0.8f, -2.2f, -8f),
    ];

    /// <summary>Builds every member in its room and makes the room its location.</summary>
    public static List<CharacterProperty> Place(IReadOnlyList<LocationNavigationController> locations)
    {
        var placed = new List<CharacterProperty>(Members.Length);
        foreach (Member m in Members)
        {
            LocationNavigationController? room = null;
            foreach (LocationNavigationController l in locations)
            {
                if (l.gameObject.name == m.room) room = l;
            }
            if (room is null)
            {
                Debug.LogError($"<color=red>Cast member {m.name} stands in {m.room}, which the hospital does not have</color>");
                continue;
            }
            Vector3 at = room.transform.position + new Vector3(m.x, 0.05f, m.z);
            CharacterProperty c = CharacterBuilder.Build(m.name, room.transform, at, m.look, m.yaw);
            c.characterLocation = room;
            if (m.sick)
            {
                // Made where it will travel, inside the character, so the hospital is the same whether
                // its rooms start at once or one by one behind the title.
                CharacterDisease disease = c.GetComponent<CharacterDisease>()!;
                disease.virusOnStart = Medical.Germ.Make(m.name + "Germ", c.transform, at, disease.characterDiseasesContainer);
            }
            placed.Add(c);
        }
        return placed;
    }
}
