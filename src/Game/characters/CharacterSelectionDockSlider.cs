/*
 * Moves the drawer between its collapsed and expanded heights and tells the dock when to show or
 * hide its buttons. Taps and finished drags both end in OpenDock or CloseDock, which return early
 * if dockOpened already matches, then call the dock, flip the flag and start the drawer's tween. A
 * drag runs from OnBeginDrag through OnDrag to EndDrag, which picks the outcome from the net
 * movement. The dragger's scale is shared by the idle breathing, the drag squash and the tap
 * squash, so each has to give way to the others.
 */
using Kidloom.Engine.Events;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// The drawer's handle: a tap opens or closes the dock, a drag pulls the drawer up or pushes it
/// down; it breathes while idle and squashes as it is pulled past either end.
/// </summary>
public sealed class CharacterSelectionDockSlider : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CharacterSelectionDock? selectionDock;
    public Transform? dockTransform;
    public Transform? dragger;
    /// <summary>
    /// Flips when the move starts, not when the drawer arrives.
    /// </summary>
    public bool dockOpened { get; private set; }
    public float deltaTouchPosition { get; private set; }
    public float lastTouchPosition { get; private set; }
    public float expandedPosition = 0.83f;
    public float collapsedPosition;
    /// <summary>
    /// The height the finger asks for, not clamped; the drawer itself is held between 0 and
    /// expandedPosition.
    /// </summary>
    public float deltaY { get; private set; }
    public float touchStart { get; private set; }
    /// <summary>
    /// Stays true after release until the dragger's scale tween completes, which holds off the
    /// breathing and makes taps in that time do nothing.
    /// </summary>
    public bool isDragging { get; private set; }

    /// <summary>Asked when the dock opens; the publisher layer may show its timed advertisement here.</summary>
    public static Action? dockOpening;

    private float _pressDistance;
    private bool _endedDrag;
    private Tween _dockTween, _scaleTween;
    private readonly Action _dragOver, _unsquash;

    public CharacterSelectionDockSlider()
    {
        _dragOver = () => isDragging = false;
        _unsquash = () => _scaleTween = dragger is null ? default : dragger.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic);
    }

    protected override void Start()
    {
        // A move between rooms closes the drawer, silently.
        if (SceneNavigationController.exists) SceneNavigationController.instance!.closeDock += () => CloseDock(false);
    }

    protected override void Update()
    {
        // A drag or a scale tween also writes localScale, so breathing over it would undo its
        // work.
        if (isDragging || dragger is null || _scaleTween.isPlaying) return;
        float t = Time.time;
        // Width and height swing between 0.98 and 1.02 a quarter cycle apart, about once a second.
        dragger.localScale = new Vector3(1f + 0.02f * MathF.Cos(6f * t), 1f + 0.02f * MathF.Sin(6f * t), 1f);
    }

    public void OpenDock()
    {
        if (dockOpened) return;
        Debug.Log("OpenDock");
        dockOpening?.Invoke();
        selectionDock?.Show();
        dockOpened = true;
        MoveDrawer(expandedPosition);
        SoundKit.Play(SceneSound.instance?.OpenWindow);
        if (Trace.enabled) Trace.Emit("dock", "op", "open");
    }

    public void CloseDock(bool shouldPlaySound)
    {
        if (!dockOpened) return;
        selectionDock?.Hide();
        dockOpened = false;
        MoveDrawer(collapsedPosition);
        if (shouldPlaySound) SoundKit.Play(SceneSound.instance?.ParentalGateWrongButton);
        if (Trace.enabled) Trace.Emit("dock", "op", "close");
    }

    public void HideDockForIntroduction()
    {
        _dockTween.Kill();
        SetDrawerY(-0.7f);
    }

    public void ShowDockAfterIntroduction()
    {
        // Only the flag is reset; the dock's Hide is not called.
        dockOpened = false;
        _dockTween.Kill();
        if (dockTransform is not null) _dockTween = dockTransform.TweenLocalMoveY(collapsedPosition, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.5f);
    }

    private void MoveDrawer(float y)
    {
        _dockTween.Kill();
        if (dockTransform is not null) _dockTween = dockTransform.TweenLocalMoveY(y, 0.5f).SetEase(Ease.OutExpo);
    }

    private void SetDrawerY(float y)
    {
        if (dockTransform is not null) dockTransform.localPosition = new Vector3(0f, y, 0f);
    }

    private float FingerHeight(PointerEventData eventData)
    {
        // Takes the finger's ray at the distance of the press, so movement comes out in world
        // units; without a camera it falls back to screen pixels.
        Camera? cam = Camera.main;
        if (cam is null) return eventData.position.Y;
        return cam.ScreenPointToRay(eventData.position).GetPoint(_pressDistance).Y;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dockTween.Kill();
        _scaleTween.Kill();
        isDragging = true;
        _endedDrag = false;
        Camera? cam = Camera.main;
        _pressDistance = cam is null ? 5.5f : Vector3.Distance(cam.transform.position, eventData.pointerPressRaycast.worldPosition);
        if (_pressDistance <= 0f) _pressDistance = 5.5f;
        lastTouchPosition = deltaTouchPosition = FingerHeight(eventData);
        deltaY = touchStart = dockTransform?.localPosition.Y ?? 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging) return;
        float h = FingerHeight(eventData);
        deltaTouchPosition = h - lastTouchPosition;
        lastTouchPosition = h;
        deltaY += deltaTouchPosition;
        float o = 0f;
        if (deltaY < 0f)
        {
            SetDrawerY(0f);
            // Past the bottom the dragger widens by half the overshoot: at deltaY -1, o is 0.5 and
            // the scale 1.5 by 0.75. Beyond -2 the drag ends by itself.
            o = MathF.Abs(deltaY * 0.5f);
            if (o > 1f) { EndDrag(); return; }
        }
        else if (deltaY > expandedPosition)
        {
            SetDrawerY(expandedPosition);
            // Past the top o is negative, so the dragger narrows and stretches: with the default
            // 0.83, deltaY 1.03 gives -0.2 and a scale of 0.8 by 1.1. The drag ends above 1.18.
            o = expandedPosition - MathF.Abs(deltaY);
            if (o < -0.35f) { EndDrag(); return; }
        }
        else SetDrawerY(deltaY);
        if (dragger is not null) dragger.localScale = new Vector3(1f + o, 1f - 0.5f * o, 1f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isDragging) EndDrag();
    }

    private void EndDrag()
    {
        _endedDrag = true;
        // Direction alone decides, however short the drag; no net movement counts as closing.
        if (deltaY > touchStart)
        {
            // Set to the opposite state so that OpenDock does not return early. An open drawer
            // pulled slightly higher thus still gets its tween back to expandedPosition; the
            // closing branch does the same in reverse.
            dockOpened = false;
            OpenDock();
        }
        else
        {
            dockOpened = true;
            CloseDock(true);
        }
        _scaleTween.Kill();
        if (dragger is not null) _scaleTween = dragger.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic).OnComplete(_dragOver);
        else isDragging = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Swallows the click that can follow a drag, which would otherwise toggle the drawer
        // straight back.
        if (_endedDrag || isDragging)
        {
            _endedDrag = false;
            return;
        }
        Vector3 squash;
        if (dockOpened)
        {
            CloseDock(true);
            squash = new Vector3(0.8f, 1.2f, 1f);
        }
        else
        {
            OpenDock();
            squash = new Vector3(1.2f, 0.8f, 1f);
        }
        if (dragger is null) return;
        _scaleTween.Kill();
        _scaleTween = dragger.TweenScale(squash, 0.1f);
        // Waits just past the 0.1 second squash, then springs the dragger back to full scale.
        Tweens.DelayedCall(0.15f, _unsquash);
    }
}
