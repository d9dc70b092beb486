using Kidloom.Engine.Events;
using Kidloom.Engine.Platform;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// The drawer at the bottom of the screen, under the main camera: one button per character that is
/// not in the current location (nor shown beside it). The row scrolls sideways by places of 0.7
/// past five buttons; a button pulled up 100 px lets its character out under the finger; a
/// character dropped on the open drawer goes back in.
/// </summary>
public sealed class CharacterSelectionDock : MonoBehaviour
{
    public const float visibleCharacterMargin = 1.7f;
    public const float spaceBetweenCharacters = 0.7f;
    private const float PullPixels = 100f;
    private const float CancelPullDistance = 0.5f;
    private const float PageSwipePixels = 100f;
    private const float DockUnitsPerScreenHeight = 3.15f;
    private const float Depth = 5.5f;
    // The arrows stand half a place beyond the band (nearer in a narrow window); they are about
    // half a place wide. The band reaches this far past its outermost place.
    private const float ArrowRoom = 0.35f;
    private const float ArrowHalfWidth = 0.25f;
    private const float BandSlack = 0.3f;

    public Transform? charactersGroup;
    public CharacterSelectionDockSlider? slider;
    public Transform? dockButton;
    public Transform? bottomRightAnchor;
    public Transform? bottomAnchor;
    public GameObject? backToLocationGlobalDetector;
    public GameObject? leftCharacterArrow;
    public GameObject? rightCharacterArrow;

    public readonly List<CharacterSelectionButton> characterSelectionButtons = new();
    public readonly List<CharacterSelectionButton> activeButtons = new();

    public CharacterSelectionButton? actualButton { get; private set; }
    public CharacterProperty? actualCharacter { get; private set; }
    private Tween _scrollTweener, _pullTweener;
    public Vector3 startingTouchPosition { get; private set; }
    public Vector3 deltaTouchPosition { get; private set; }
    public float minScrollDist { get; private set; }
    public float maxScrollDist { get; private set; }
    public float halfWidth { get; private set; }

    /// <summary>
    /// Half-width of the band in which buttons are shown: <see cref="visibleCharacterMargin"/>, or less
    /// in a narrow (portrait) window, where that band would run past the screen's sides and the
    /// arrows beyond it would be off screen.
    /// </summary>
    public float visibleMargin { get; private set; } = visibleCharacterMargin;

    /// <summary>How many places fit in the band: five in a wide window, fewer in a narrow one.</summary>
    public int visiblePlaces => 2 * (int)MathF.Floor(visibleMargin / spaceBetweenCharacters) + 1;
    public bool canPullCharacter { get; private set; }

    private readonly Action _updateButtonsInEdge;
    private readonly Action _onScreenResized;
    // Set by a resize, acted on in the next late update: the camera's lens follows the new window
    // shape in its own resize handler, which may run after ours.
    private bool _anchorsStale;

    public CharacterSelectionDock()
    {
        _updateButtonsInEdge = UpdateButtonsInEdge;
        _onScreenResized = () => _anchorsStale = true;
    }

    private bool _started;

    public void Register(CharacterSelectionButton button)
    {
        if (!characterSelectionButtons.Contains(button)) characterSelectionButtons.Add(button);
        // Buttons made after the dock started (rooms furnished behind the title) wait closed too.
        if (_started && slider is not { dockOpened: true }) button.SetButtonEnabled(false);
    }

    protected override void Start()
    {
        _started = true;
        for (int i = 0; i < characterSelectionButtons.Count; i++) characterSelectionButtons[i].gameObject.SetActive(true);
        UpdateActiveButtons();
        ReorderButtons(0, true);
        // The drawer is closed: its buttons take no finger until it first opens.
        for (int i = 0; i < characterSelectionButtons.Count; i++) characterSelectionButtons[i].SetButtonEnabled(false);
        PlaceAnchors();
        Screen.resized += _onScreenResized;
    }

    protected override void OnDestroy() => Screen.resized -= _onScreenResized;

    /// <summary>After a resize the handle, the band and the arrows are placed again for the new window shape.</summary>
    protected override void LateUpdate()
    {
        if (!_anchorsStale) return;
        _anchorsStale = false;
        PlaceAnchors();
        if (slider is { dockOpened: true }) SetCharactersGroupInPosition(0, false);
        else ComputeBounds();
    }

    private void PlaceAnchors()
    {
        Camera? cam = Camera.main;
        if (cam is null || bottomRightAnchor is null) return;
        bottomRightAnchor.position = cam.ViewportToWorldPoint(new Vector3(1f, 0f, Depth));
        halfWidth = bottomRightAnchor.localPosition.X;
        // As many places each side as leave room for an arrow, whole on screen: two in a wide window.
        if (halfWidth > 0f)
        {
            int sidePlaces = Math.Clamp((int)MathF.Floor((halfWidth - ArrowHalfWidth - BandSlack) / spaceBetweenCharacters), 0, 2);
            visibleMargin = Math.Min(visibleCharacterMargin, sidePlaces * spaceBetweenCharacters + BandSlack);
        }
        PlaceArrow(leftCharacterArrow, -1f);
        PlaceArrow(rightCharacterArrow, 1f);
        if (bottomAnchor is not null) bottomAnchor.localPosition = new Vector3(0f, bottomRightAnchor.localPosition.Y, Depth);
        if (dockButton is not null) dockButton.localPosition = new Vector3(halfWidth - 0.5f, -0.07f, 0f);
    }

    private void PlaceArrow(GameObject? arrow, float side)
    {
        if (arrow is null) return;
        Vector3 p = arrow.transform.localPosition;
        float x = visibleMargin + ArrowRoom;
        if (halfWidth > 0f) x = Math.Min(x, halfWidth - ArrowHalfWidth);
        arrow.transform.localPosition = new Vector3(side * x, p.Y, p.Z);
    }

    public void UpdateActiveButtons()
    {
        activeButtons.Clear();
        for (int i = 0; i < characterSelectionButtons.Count; i++)
        {
            CharacterSelectionButton b = characterSelectionButtons[i];
            if (b.CheckIfCharacterIsInActualRoom()) b.SetButtonEnabled(false);
            else
            {
                b.SetButtonEnabled(true);
                activeButtons.Add(b);
            }
        }
        for (int i = 0; i < activeButtons.Count; i++) activeButtons[i].positionInDock = i;
    }

    public void Show()
    {
        backToLocationGlobalDetector?.SetActive(false);
        UpdateActiveButtons();
        ReorderButtons(0, false);
        for (int i = 0; i < activeButtons.Count; i++) activeButtons[i].Pop(0f);
        UpdateArrows();
        if (GameUIManager.exists) GameUIManager.instance!.HideBackLocationButton();
    }

    public void Hide()
    {
        backToLocationGlobalDetector?.SetActive(true);
        for (int i = 0; i < activeButtons.Count; i++) activeButtons[i].GoDown();
        LocationNavigationController? here = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation : null;
        if (here?.backLocationNavigationButton is not null && GameUIManager.exists) GameUIManager.instance!.ShowBackLocationButton();
    }

    public void ShowCharacterSelectionDock()
    {
        UpdateActiveButtons();
        ReorderButtons(0, true);
        for (int i = 0; i < activeButtons.Count; i++) activeButtons[i].Pop(0f);
        SetGroupX(0f);
    }

    public void HideCharacterSelectionDock()
    {
        for (int i = 0; i < activeButtons.Count; i++)
        {
            if (activeButtons[i].isVisibleOnScreen) activeButtons[i].GoDown();
        }
    }

    /// <summary>Local x of button <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float ButtonX(int index, int count) => spaceBetweenCharacters * index - spaceBetweenCharacters * (count / 2);

    public void ComputeBounds()
    {
        int n = activeButtons.Count, shown = visiblePlaces;
        if (n <= shown)
        {
            minScrollDist = maxScrollDist = 0f;
            return;
        }
        minScrollDist = -spaceBetweenCharacters * ((n - shown) / 2);
        maxScrollDist = spaceBetweenCharacters * ((n - shown + 1) / 2);
    }

    public void ReorderButtons(int delta, bool useTransition)
    {
        int n = activeButtons.Count;
        for (int i = 0; i < n; i++)
        {
            CharacterSelectionButton b = activeButtons[i];
            float x = ButtonX(i, n);
            if (b.isAnimating || !useTransition) b.transform.localPosition = new Vector3(x, 0f, 0f);
            else b.transform.TweenLocalMoveX(x, 0.5f).SetEase(Ease.OutExpo);
        }
        SetCharactersGroupInPosition(delta, useTransition);
    }

    public void SetCharactersGroupInPosition(int delta, bool useTransition)
    {
        _scrollTweener.Kill();
        ComputeBounds();
        if (charactersGroup is null) return;
        int n = activeButtons.Count;
        float target;
        if (n > visiblePlaces)
        {
            int k = (int)MathF.Round(charactersGroup.localPosition.X / spaceBetweenCharacters, MidpointRounding.ToEven);
            target = Math.Clamp((k + delta) * spaceBetweenCharacters, minScrollDist, maxScrollDist);
        }
        else target = n % 2 == 1 ? 0f : spaceBetweenCharacters * 0.5f;
        if (useTransition) _scrollTweener = charactersGroup.TweenLocalMoveX(target, 0.5f).SetEase(Ease.OutExpo).OnUpdate(_updateButtonsInEdge);
        else
        {
            SetGroupX(target);
            UpdateButtonsInEdge();
        }
    }

    private void SetGroupX(float x)
    {
        if (charactersGroup is null) return;
        Vector3 p = charactersGroup.localPosition;
        charactersGroup.localPosition = new Vector3(x, p.Y, p.Z);
    }

    public void UpdateButtonsInEdge()
    {
        for (int i = 0; i < activeButtons.Count; i++) activeButtons[i].CheckEdgePosition(false);
        UpdateArrows();
    }

    private void UpdateArrows()
    {
        bool left = false, right = false;
        for (int i = 0; i < activeButtons.Count; i++)
        {
            left |= activeButtons[i].edgeSide < 0;
            right |= activeButtons[i].edgeSide > 0;
        }
        leftCharacterArrow?.SetActive(left);
        rightCharacterArrow?.SetActive(right);
    }

    // ---- the finger on a button ------------------------------------------------------------------

    public void OnDragBeginOnButton(PointerEventData eventData, CharacterSelectionButton button)
    {
        ComputeBounds();
        _scrollTweener.Kill();
        actualButton = button;
        actualCharacter = button.originalCharacter;
        startingTouchPosition = charactersGroup?.localPosition ?? Vector3.Zero;
        // A button without a character only scrolls: its view must not rise and stay up.
        canPullCharacter = actualCharacter is not null;
    }

    public void OnDragOnButton(PointerEventData eventData, CharacterSelectionButton button)
    {
        if (!ReferenceEquals(button, actualButton)) return;
        float k = DockUnitsPerScreenHeight / Math.Max(1, Screen.height);
        deltaTouchPosition = new Vector3(eventData.delta.X * k, eventData.delta.Y * k, 0f);
        if (activeButtons.Count > visiblePlaces && charactersGroup is not null)
        {
            float dx = deltaTouchPosition.X;
            float x = charactersGroup.localPosition.X;
            if ((x > maxScrollDist && dx > 0f) || (x < minScrollDist && dx < 0f)) dx *= 0.02f;
            SetGroupX(x + dx);
        }
        if (canPullCharacter)
        {
            Transform view = button.view;
            float dy = deltaTouchPosition.Y;
            if (view.localPosition.Y < button.posY && dy < 0f) dy *= 0.1f;
            button.KillPop();
            Vector3 p = view.localPosition;
            view.localPosition = new Vector3(p.X, p.Y + dy, p.Z);
            if (eventData.position.Y - eventData.pressPosition.Y > PullPixels)
            {
                PullCharacterFromDock(eventData);
                return;
            }
            float moved = MathF.Abs((charactersGroup?.localPosition.X ?? 0f) - startingTouchPosition.X);
            if (moved > CancelPullDistance) CancelPull();
        }
        UpdateButtonsInEdge();
    }

    public void OnDragEndOnButton(PointerEventData eventData, CharacterSelectionButton button)
    {
        if (canPullCharacter) CancelPull();
        float h = eventData.pressPosition.X - eventData.position.X;
        int delta = 0;
        if (MathF.Abs(h) < PageSwipePixels && h > 0f) delta = -1;
        else if (MathF.Abs(h) < PageSwipePixels && h < 0f) delta = 1;
        SetCharactersGroupInPosition(delta, true);
        actualButton = null;
        actualCharacter = null;
    }

    private void CancelPull()
    {
        canPullCharacter = false;
        if (actualButton is { } b)
        {
            _pullTweener.Kill();
            _pullTweener = b.ReturnView();
        }
    }

    /// <summary>The button's character comes out under the finger into the current location, and the finger carries it.</summary>
    public void PullCharacterFromDock(PointerEventData eventData)
    {
        CharacterSelectionButton? button = actualButton;
        CharacterProperty? c = actualCharacter;
        canPullCharacter = false;
        LocationNavigationController? here = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation : null;
        if (button is null || c is null || here is null || c.interactable is not { } it) return;
        button.SetButtonEnabled(false);
        c.transform.SetParent(here.interactablesGroup, true);
        c.PullCharacterFromSelectionBar();
        Interactable.TransferTouch(eventData, c.gameObject);
        c.MoveToNewLocation(here);
        if (EffectsController.exists) EffectsController.instance!.ShowSmokeParticles(new Vector3(eventData.position.X, eventData.position.Y, 0f), false);
        if (Camera.main is { } cam)
        {
            Vector3 ahead = c.transform.position + cam.transform.forward * 3.5f;
            float distance = Vector3.Distance(cam.transform.position, ahead);
            c.transform.position = cam.ScreenPointToRay(eventData.position).GetPoint(distance);
        }
        c.stateController?.SetState(CharacterState.Idle);
        if (it.betweenInteractablesCollider is not null) it.betweenInteractablesCollider.enabled = false;

        int from = button.positionInDock;
        activeButtons.Remove(button);
        for (int i = 0; i < characterSelectionButtons.Count; i++)
        {
            if (characterSelectionButtons[i].positionInDock > from) characterSelectionButtons[i].positionInDock--;
        }
        ReorderButtons(0, true);
        TraceDock("pull", c);
        actualButton = null;
        actualCharacter = null;
    }

    /// <summary>A character dropped on the open drawer goes into its button, at the place it was dropped.</summary>
    public void AddCharacterToDock(CharacterProperty character, int direction, bool isOnStart)
    {
        float x = transform.InverseTransformPoint(character.transform.position).X;
        CharacterSelectionButton? button = null;
        for (int i = 0; i < characterSelectionButtons.Count && button is null; i++)
        {
            if (ReferenceEquals(characterSelectionButtons[i].originalCharacter, character)) button = characterSelectionButtons[i];
        }
        if (button is not null)
        {
            button.SetButtonEnabled(true);
            button.AddCharacterToButton();
            int p = InsertionPlace(x, direction);
            for (int i = 0; i < activeButtons.Count; i++)
            {
                if (activeButtons[i].positionInDock >= p) activeButtons[i].positionInDock++;
            }
            button.positionInDock = p;
            activeButtons.Remove(button);
            activeButtons.Insert(Math.Min(p, activeButtons.Count), button);
            ReorderButtons(activeButtons.Count == 1 ? 0 : -direction, true);
        }
        // It leaves the location it belongs to, which need not be the current one: a neighbour's
        // character dropped here must not stay listed in its own room as well.
        if (!isOnStart) character.characterLocation?.RemoveCharacterFromLocation(character, false);
        TraceDock("store", character);
    }

    private int InsertionPlace(float x, int direction)
    {
        if (activeButtons.Count == 0) return 0;
        if (direction == 1)
        {
            int largest = 0;
            for (int i = 0; i < activeButtons.Count; i++)
            {
                CharacterSelectionButton b = activeButtons[i];
                if (b.isVisibleOnScreen && transform.InverseTransformPoint(b.transform.position).X < x) largest = Math.Max(largest, b.positionInDock);
            }
            return largest + 1;
        }
        if (direction == -1)
        {
            int smallest = activeButtons.Count;
            for (int i = 0; i < activeButtons.Count; i++)
            {
                CharacterSelectionButton b = activeButtons[i];
                if (b.isVisibleOnScreen && transform.InverseTransformPoint(b.transform.position).X > x) smallest = Math.Min(smallest, b.positionInDock);
            }
            return smallest;
        }
        return 0;
    }

    internal static void TraceDock(string op, CharacterProperty? c)
    {
        if (Trace.enabled) Trace.Emit("dock", "op", op, "character", c is null ? "" : Trace.PathOf(c.gameObject));
    }
}
