/*
 * Builds a room with a chosen cast and makes garments and hats for tests about dressing. Load
 * comes first, because Garment and Hat place their objects under the loaded scene's interactables.
 * Characters are then fetched by name through the indexer, and Shown tells whether a part of a
 * garment or body can be seen.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>Real characters standing in the test room, and garments and hats made on the spot.</summary>
internal sealed class DressingFixture
{
    public InteractionScene scene = null!;
    public readonly Dictionary<string, CharacterProperty> people = new();

    public static DressingFixture Load(TestWorld world, params (string name, CharacterAge age, CharacterGender gender)[] cast)
    {
        // Created before the scene loads because the callback fills its people. Its scene field
        // stays null until Load returns, so the callback has to use its own argument s.
        var f = new DressingFixture();
        f.scene = InteractionScene.Load(world, s =>
        {
            // Characters stand two units apart from -3, so a cast of three is at -3, -1 and 1.
            // Names must differ: a repeated name replaces the earlier entry in people.
            float x = -3f;
            foreach (var (name, age, gender) in cast)
            {
                CharacterProperty c = CharacterBuilder.Build(name, s.room.transform, new Vector3(x, 0.05f, 0f), new CharacterDescription(age, gender) { haircut = 2, hairColor = 3, beard = 1 });
                c.characterLocation = s.room;
                f.people[name] = c;
                x += 2f;
            }
        });
        return f;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name that wasn't in the cast.
    /// </summary>
    public CharacterProperty this[string name] => people[name];

    /// <summary>A garment with every part it may have, each a plain node named after the part.</summary>
    public OutfitProperty Garment(string name, CharacterBodyPart part, CharacterAge age = CharacterAge.Adult, bool showTorso = false)
    {
        Interactable it = PlayThings.Book(name, scene.interactables, new Vector3(4f, 0.4f, 0f), Palette.Sky);
        OutfitProperty o = it.gameObject.AddComponent<OutfitProperty>();
        o.bodyPart = part;
        o.restrictCharacterAge = age;
        o.showTorso = showTorso;
        var group = new GameObject("Parts");
        group.transform.SetParent(it.transform, false);
        o.outfitPartsGroup = group.transform;
        Transform Part(string n)
        {
            var go = new GameObject(n);
            go.transform.SetParent(group.transform, false);
            return go.transform;
        }
        // BodyTop gets only the upper three parts and BodyBottom only the lower three; any other
        // body part passes both tests and gets all six.
        if (part != CharacterBodyPart.BodyBottom)
        {
            o.bodyUp = Part("bodyUp");
            o.sleeveLeft = Part("sleeveLeft");
            o.sleeveRight = Part("sleeveRight");
        }
        if (part != CharacterBodyPart.BodyTop)
        {
            o.pelvis = Part("pelvis");
            o.legUpLeft = Part("legUpLeft");
            o.legUpRight = Part("legUpRight");
        }
        // The parts start hidden through their group, so Shown is false for each of them until the
        // group is activated, though the parts themselves stay active.
        group.SetActive(false);
        return o;
    }

    public WearableProperty Hat(string name, bool hidesHair, params CharacterBodyPart[] parts)
    {
        Interactable it = PlayThings.Book(name, scene.interactables, new Vector3(5f, 0.4f, 0f), Palette.Coral);
        it.gameObject.AddComponent<HideHairOnWeared>();
        FakeWearable w = it.gameObject.AddComponent<FakeWearable>();
        // With no parts given the hat goes on the head only.
        w.allowedBodyPart = parts.Length == 0 ? [CharacterBodyPart.Head] : parts;
        w.hideHairOnWearing = hidesHair;
        return w;
    }

    /// <summary>
    /// Looks at the whole chain of parents, so an active part under an inactive group counts as not
    /// shown, and so does a null one.
    /// </summary>
    public static bool Shown(Transform? t) => t is not null && t.gameObject.activeInHierarchy;
}
