/*
 * Drives navigation from simulated pointer input through the event system, so that raycasting,
 * colliders and the touch lock take part along with the navigation code. A door, a bell and a
 * floor are placed while the scene is built. The bell counts the clicks that reach it, which tells
 * whether touch is on before, during and after the move the door starts. A drag on the floor then
 * shows that scrolling works in the new location.
 */
using Kidloom.Engine.Devices;
using Kidloom.Engine.Events;
using Kidloom.Engine.Physics2D;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.navigation;

/// <summary>The same paths driven by the pointer, as a child would: taps on a door, drags on the floor.</summary>
public class NavigationPointerTests
{
    private sealed class ClickCounter : MonoBehaviour, IPointerClickHandler
    {
        public int clicks;
        public void OnPointerClick(PointerEventData eventData) => clicks++;
    }

    /// <summary>
    /// The middle of a 1280 × 720 window, where the door appears because it hangs straight in front
    /// of the camera.
    /// </summary>
    private static readonly Vector2 s_centre = new(640f, 360f);

    private static void DragRight(TestWorld world, Vector2 from, float pixels, int frames)
    {
        // The pointer is placed before the button goes down, and a frame passes so that the press
        // registers at the start point. The movement is then spread evenly, 120 pixels over 12
        // frames being 10 a frame, and the last frame lands exactly on the full distance.
        Input.FeedPointer(from);
        Input.FeedButton(0, true);
        world.Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.FeedPointer(from + new Vector2(pixels * i / frames, 0f));
            world.Step();
        }
        Input.FeedButton(0, false);
        world.Step();
    }

    [Fact]
    public void A_tapped_door_leads_on_taps_during_the_move_reach_nothing_and_the_floor_scrolls_after_arrival()
    {
        using var world = new TestWorld();
        ClickCounter? bell = null;
        NavigationButton? door = null;
        NavigationScene s = NavigationScene.Load(world, scene =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            // A real raycaster takes the place of the null one, in the field the game delegate
            // switches, so locking touch during a move really cuts off these taps.
            scene.gameDelegate.touchRaycaster2D = scene.cameraComponent.gameObject.AddComponent<Physics2DRaycaster>();
            scene.office.visibleLocations = new[] { scene.office };

            // Door and bell hang on the camera so they stay under the same screen point.
            var doorObject = new GameObject("OfficeDoor");
            doorObject.transform.SetParent(scene.camera, false);
            doorObject.transform.localPosition = new Vector3(0f, 0f, 10f);
            doorObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            doorObject.AddComponent<NavigationButtonTransition>().delayForNextTransition = 0.3f;
            door = doorObject.AddComponent<NavigationButton>();
            door.buttonLocation = scene.office;

            var bellObject = new GameObject("Bell");
            bellObject.transform.SetParent(scene.camera, false);
            // Three units to the side keeps the bell's collider clear of the door's, each being
            // one unit wide.
            bellObject.transform.localPosition = new Vector3(3f, 0f, 10f);
            bellObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            bell = bellObject.AddComponent<ClickCounter>();

            // The office floor, behind everything.
            var floor = new GameObject("OfficeFloor");
            floor.transform.SetParent(scene.office.transform, false);
            floor.transform.position = new Vector3(0f, 0f, 5f);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(100f, 100f);
            floor.AddComponent<LocationNavigationTouch>().locationNavigationController = scene.office;
        });
        Vector3 onScreen = s.cameraComponent.WorldToScreenPoint(bell!.transform.position);
        var bellPoint = new Vector2(onScreen.X, onScreen.Y);

        new Finger(world).Tap(bellPoint);
        Assert.Equal(1, bell.clicks);

        new Finger(world).Tap(s_centre);
        Assert.True(s.navigation.isNavigating);
        // The door's 0.3 s delay and the glide are still ahead, so this tap falls inside the move
        // and the count must stay at 1.
        new Finger(world).Tap(bellPoint);
        Assert.Equal(1, bell.clicks);

        s.StepUntilArrived(world);
        Assert.Same(s.office, s.navigation.actualLocation);
        new Finger(world).Tap(bellPoint);
        Assert.Equal(2, bell.clicks);

        float before = s.camera.localPosition.X;
        DragRight(world, new Vector2(200f, 200f), 120f, 12);
        // 120 pixels are worth 1.2 units to the left at most. The range allows up to 30 pixels to
        // be used up before the drag is recognised.
        Assert.InRange(s.camera.localPosition.X - before, -1.2f, -0.9f);
    }
}
