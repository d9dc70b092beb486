using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Interaction;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Ui;

/// <summary>
/// The character dock under the main camera, 5.5 units ahead: a tray at the bottom of the screen
/// that a handle at its right pulls up, the row of buttons on it, an arrow at each side, and three
/// receivers over it (left, middle, right) that take characters back.
/// </summary>
public static class DockBuilder
{
    public const float Depth = 5.5f;
    private const float TrayHeight = 0.83f;
    /// <summary>Docked characters are shown at this size.</summary>
    private const float ViewScale = 0.4f;
    private const float ButtonRest = 0.5f;
    // The tray stands a little behind the buttons, so at its depth the view's bottom edge is lower
    // than the drawer's: its top sits this far down to be out of sight while the drawer is closed,
    // at the widest field of view (45 degrees) as at the narrow one of very wide windows.
    private const float TrayDrop = 0.25f;
    // Wide enough to reach both sides of a 3:1 window.
    private const float TrayWidth = 12f;

    public static CharacterSelectionDock Build(Camera camera)
    {
        var root = new GameObject("CharacterSelectionDock");
        root.transform.SetParent(camera.transform, false);
        CharacterSelectionDock dock = root.AddComponent<CharacterSelectionDock>();
        dock.bottomRightAnchor = Parts.Group("BottomRightAnchor", root.transform, Vector3.Zero).transform;
        Transform bottom = Parts.Group("BottomAnchor", root.transform, new Vector3(0f, -Depth * 0.57f, Depth)).transform;
        dock.bottomAnchor = bottom;

        Transform drawer = Parts.Group("Drawer", bottom, Vector3.Zero).transform;
        float trayTall = TrayHeight + 0.1f;
        Parts.Mesh("Tray", drawer, RoomMeshes.Box(new Vector3(TrayWidth, trayTall, 0.08f), 0.08f), Palette.Cream, new Vector3(0f, -TrayDrop + 0.03f - trayTall * 0.5f, 0.45f));
        Parts.Mesh("TrayRim", drawer, RoomMeshes.Box(new Vector3(TrayWidth, 0.06f, 0.12f), 0.03f), Palette.Sky, new Vector3(0f, -TrayDrop, 0.4f));
        dock.charactersGroup = Parts.Group("CharactersGroup", drawer, new Vector3(0f, -TrayHeight, 0f)).transform;

        Transform handle = Parts.Group("DockButton", drawer, new Vector3(3f, -0.07f, 0f)).transform;
        dock.dockButton = handle;
        GameObject dragger = Parts.Group("Dragger", handle, new Vector3(0f, 0.2f, 0.3f));
        Parts.Mesh("Tab", dragger.transform, RoomMeshes.Box(new Vector3(0.7f, 0.34f, 0.1f), 0.12f), Palette.Sky, Vector3.Zero);
        Parts.Mesh("Grip", dragger.transform, RoomMeshes.Box(new Vector3(0.36f, 0.05f, 0.04f), 0.02f), Palette.White, new Vector3(0f, 0.04f, -0.06f));
        Parts.Mesh("Grip2", dragger.transform, RoomMeshes.Box(new Vector3(0.36f, 0.05f, 0.04f), 0.02f), Palette.White, new Vector3(0f, -0.05f, -0.06f));
        BoxCollider handleTouch = InteractableBuilder.AddBox(dragger.transform, "HandleTouch", InteractionLayers.Touch, new Vector3(0.9f, 0.5f, 0.3f), trigger: true);
        CharacterSelectionDockSlider slider = handleTouch.gameObject.AddComponent<CharacterSelectionDockSlider>();
        slider.selectionDock = dock;
        slider.dockTransform = drawer;
        slider.dragger = dragger.transform;
        slider.expandedPosition = TrayHeight;
        slider.collapsedPosition = 0f;
        dock.slider = slider;

        dock.leftCharacterArrow = Arrow("LeftArrow", drawer, dock, -1f);
        dock.rightCharacterArrow = Arrow("RightArrow", drawer, dock, 1f);

        for (int i = -1; i <= 1; i++)
        {
            BoxCollider box = InteractableBuilder.AddBox(drawer, "PutBack" + (i + 1), InteractionLayers.Receivers, new Vector3(2.6f, TrayHeight + 0.8f, 1.5f), trigger: true);
            // Reaching well above the rim: a carried character floats above the finger.
            box.transform.localPosition = new Vector3(i * 2.6f, -TrayHeight * 0.5f + 0.4f, 0f);
            CharacterSelectionDetector detector = box.gameObject.AddComponent<CharacterSelectionDetector>();
            detector.dock = dock;
            detector.positionDelta = i;
        }
        return dock;
    }

    private static GameObject Arrow(string name, Transform drawer, CharacterSelectionDock dock, float side)
    {
        GameObject arrow = Parts.Group(name, drawer, new Vector3(side * 2.05f, -TrayHeight * 0.5f, 0.1f));
        Parts.Mesh("Point", arrow.transform, RoomMeshes.Box(new Vector3(0.22f, 0.08f, 0.06f), 0.03f), Palette.Coral, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0f, side * -35f));
        Parts.Mesh("Point2", arrow.transform, RoomMeshes.Box(new Vector3(0.22f, 0.08f, 0.06f), 0.03f), Palette.Coral, new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0f, side * 35f));
        BoxCollider touch = InteractableBuilder.AddBox(arrow.transform, "ArrowTouch", InteractionLayers.Touch, new Vector3(0.4f, 0.5f, 0.3f), trigger: true);
        CharacterSelectionArrowTouchDetector d = touch.gameObject.AddComponent<CharacterSelectionArrowTouchDetector>();
        d.characterSelectionDock = dock;
        // The right arrow brings the buttons beyond the right edge in: the row moves left.
        d.delta = -side;
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>One button per character, in the order given.</summary>
    public static void AddButtons(CharacterSelectionDock dock, IReadOnlyList<CharacterProperty> characters)
    {
        if (dock.charactersGroup is null) return;
        for (int i = 0; i < characters.Count; i++)
        {
            var go = new GameObject("Button" + characters[i].name);
            go.SetActive(false);
            go.transform.SetParent(dock.charactersGroup, false);
            GameObject view = Parts.Group(ChildNames.View, go.transform, new Vector3(0f, CharacterSelectionButton.hiddenVerticalPosition, 0f));
            view.transform.localScale = new Vector3(ViewScale);
            BoxCollider touch = InteractableBuilder.AddBox(view.transform, ChildNames.TouchDetector, InteractionLayers.Touch, new Vector3(1.6f, 1.9f, 0.8f), trigger: true, center: new Vector3(0f, 0.1f, 0f));
            touch.gameObject.AddComponent<CharacterSelectionButtonTouchDetector>().dock = dock;
            CharacterSelectionButton button = go.AddComponent<CharacterSelectionButton>();
            button.originalCharacter = characters[i];
            button.posY = ButtonRest;
            button.dock = dock;
            go.SetActive(true);
        }
    }
}
