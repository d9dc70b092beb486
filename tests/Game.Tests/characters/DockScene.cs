using Kidloom.Game.Tests.interaction;
using Kidloom.Hospital.Prefabs.Characters;
using Kidloom.Hospital.Ui;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.characters;

/// <summary>
/// The bare room with the game's dock under its camera, and characters in four places: the room
/// itself, a neighbour shown beside it, and rooms away (one or more). Every character has a button,
/// in the order the places are listed.
/// </summary>
internal sealed class DockScene
{
    public InteractionScene scene = null!;
    public CharacterSelectionDock dock = null!;
    public LocationNavigationController neighbour = null!;
    public readonly List<LocationNavigationController> away = new();
    public readonly Dictionary<string, CharacterProperty> people = new();

    public CharacterSelectionDockSlider slider => dock.slider!;

    /// <summary><paramref name="awayCount"/> characters in rooms away ("Away0", "Away1"...), one each.</summary>
    public static DockScene Load(TestWorld world, int awayCount = 2)
    {
        var s = new DockScene();
        s.scene = InteractionScene.Load(world, scene =>
        {
            s.dock = DockBuilder.Build(scene.camera);
            s.neighbour = Room("Neighbour");
            scene.room.visibleLocations = [scene.room, s.neighbour];
            var cast = new List<CharacterProperty>
            {
                s.Person("Here", scene.room, scene.interactables, new Vector3(-1.5f, 0f, 1f)),
                s.Person("Beside", s.neighbour, s.neighbour.interactablesGroup, new Vector3(12f, 0f, 1f)),
            };
            for (int i = 0; i < awayCount; i++)
            {
                LocationNavigationController room = Room("Room" + i);
                s.away.Add(room);
                cast.Add(s.Person("Away" + i, room, room.interactablesGroup, new Vector3(30f + 3f * i, 0f, 1f)));
            }
            DockBuilder.AddButtons(s.dock, cast);
        });
        world.Step(3);
        return s;
    }

    private static LocationNavigationController Room(string name)
    {
        var go = new GameObject(name);
        new GameObject(ChildNames.Interactables).transform.SetParent(go.transform, false);
        LocationNavigationController room = go.AddComponent<LocationNavigationController>();
        room.visibleLocations = [room];
        return room;
    }

    private CharacterProperty Person(string name, LocationNavigationController room, Transform parent, Vector3 at)
    {
        CharacterProperty c = CharacterBuilder.Build(name, parent, at, new CharacterDescription(CharacterAge.Kid, CharacterGender.Female));
        c.characterLocation = room;
        people[name] = c;
        return c;
    }

    public CharacterSelectionButton ButtonOf(string name) => dock.characterSelectionButtons.Single(b => b.originalCharacter == people[name]);

    public string[] Shown() => dock.activeButtons.Select(b => b.originalCharacter!.name).ToArray();

    /// <summary>Where the finger finds the handle, or a button's view.</summary>
    public Vector2 Handle() => scene.ScreenOf(slider.transform.position);
    public Vector2 On(CharacterSelectionButton b) => scene.ScreenOf(b.touchDetector!.transform.position);

    /// <summary>Taps the handle and lets the drawer and its buttons settle.</summary>
    public void TapHandle(TestWorld world)
    {
        new Finger(world).Tap(Handle());
        world.Step(45);
    }
}
