/*
 * Ties one dock place to its character and animates the view that carries it. Awake hands the
 * character a reference to its button and Start registers the button with the dock, which then
 * drives everything else. Pop, AddCharacterToButton and GoDown move the view vertically, while
 * CheckEdgePosition, run as the row scrolls, moves it sideways through GoToEdge and GoToCenter.
 * The dock reads edgeSide to choose its arrows and isVisibleOnScreen to choose where a dropped
 * character goes in.
 */
using Kidloom.Engine.Physics;
using Kidloom.Engine.Tweening;

/// <summary>
/// One character's place in the dock. While the drawer is open the character hangs under the
/// button's view; the view rises in, sinks away, and slides to an edge when scrolled out of the band.
/// </summary>
public sealed class CharacterSelectionButton : MonoBehaviour, ICharacterDockButton
{
    public const float hiddenVerticalPosition = -1.3f;

    /// <summary>
    /// Set by AddCharacterToButton and cleared when the drop lands; meanwhile the dock's
    /// ReorderButtons puts the button at its new x at once instead of sliding it.
    /// </summary>
    public bool isAnimating { get; private set; }
    public bool isVisibleOnScreen { get; private set; } = true;
    public int edgeSide { get; private set; }

    public CharacterProperty? originalCharacter;
    public float posY;
    public CharacterSelectionDock? dock;
    public Collider? touchDetector { get; private set; }
    public int positionInDock;

    private Transform? _view;
    public Transform view => _view ??= transform.Find(ChildNames.View) ?? transform;

    /// <summary>
    /// Height and sideways motion have separate tweens, so killing one leaves the other running.
    /// </summary>
    private Tween _popTweener, _edgeTweener;
    private readonly Action _deactivate, _dropped;

    public CharacterSelectionButton()
    {
        _deactivate = () => gameObject.SetActive(false);
        _dropped = () => isAnimating = false;
    }

    protected override void Awake()
    {
        _view = transform.Find(ChildNames.View);
        touchDetector = transform.Find(ChildNames.TouchDetector)?.GetComponent<Collider>()
            ?? view.Find(ChildNames.TouchDetector)?.GetComponent<Collider>();
        // A button without a character only scrolls with the others.
        if (originalCharacter is not null) originalCharacter.selectionButton = this;
    }

    protected override void Start()
    {
        dock?.Register(this);
        Vector3 p = view.localPosition;
        view.localPosition = new Vector3(p.X, hiddenVerticalPosition, p.Z);
    }

    /// <summary>True when its character is in the current location or one shown beside it.</summary>
    public bool CheckIfCharacterIsInActualRoom()
    {
        if (originalCharacter is null) return false;
        // With no scene controller or no current location the answer is false, so the dock counts
        // the button as active.
        LocationNavigationController? here = SceneNavigationController.exists ? SceneNavigationController.instance!.actualLocation : null;
        return here is not null && here.CheckIfCharacterIsInLocation(originalCharacter);
    }

    public void SetButtonEnabled(bool isEnabled)
    {
        view.gameObject.SetActive(isEnabled);
        // Being enabled is not enough: a button pushed to an edge keeps its collider off, so it
        // takes no finger there.
        if (touchDetector is not null) touchDetector.enabled = isEnabled && isVisibleOnScreen;
        gameObject.SetActive(isEnabled);
    }

    public void SetCharacterInDock()
    {
        if (originalCharacter is null)
        {
            Debug.LogWarning("Character Button doesn't have a Character reference");
            return;
        }
        originalCharacter.SetCharacterInSelectionBar();
    }

    /// <summary>A character put back drops into the button from above.</summary>
    public void AddCharacterToButton()
    {
        // Must come first: a GoDown still running would finish by deactivating the button that is
        // being filled.
        _popTweener.Kill();
        SetCharacterInDock();
        isAnimating = true;
        view.localPosition = new Vector3(0f, 1f, -0.4f);
        _popTweener = view.TweenLocalMoveY(posY, 0.4f).SetEase(Ease.OutBack).OnComplete(_dropped);
    }

    public void Pop(float delay)
    {
        _popTweener.Kill();
        SetCharacterInDock();
        view.localPosition = new Vector3(0f, hiddenVerticalPosition, -0.4f);
        _popTweener = view.TweenLocalMoveY(posY, 0.5f).SetEase(Ease.OutQuint).SetDelay(delay);
        // Passing true places the view even if its side has not changed, and without a slide.
        CheckEdgePosition(true);
    }

    public void GoDown()
    {
        _popTweener.Kill();
        _popTweener = view.TweenLocalMoveY(hiddenVerticalPosition, 0.5f).SetEase(Ease.OutExpo).OnComplete(_deactivate);
    }

    /// <summary>Slides the view out to an edge once the row carries it beyond the band, and back in.</summary>
    public void CheckEdgePosition(bool isStart)
    {
        // Measured in the space of the button's grandparent, so a scroll of the parent row counts.
        // With a margin of 1.7, a button at 1.4 stays in the band and one at 2.1 goes to the right
        // edge.
        Transform? rowParent = transform.parent?.parent;
        float x = rowParent is null ? transform.position.X : rowParent.InverseTransformPoint(transform.position).X;
        float margin = dock?.visibleMargin ?? CharacterSelectionDock.visibleCharacterMargin;
        if (x > margin)
        {
            if (isVisibleOnScreen || isStart) GoToEdge(1, !isStart);
        }
        else if (x < -margin)
        {
            if (isVisibleOnScreen || isStart) GoToEdge(-1, !isStart);
        }
        else if (!isVisibleOnScreen || isStart) GoToCenter(!isStart);
    }

    public void GoToEdge(int direction, bool useTransition)
    {
        _edgeTweener.Kill();
        isVisibleOnScreen = false;
        edgeSide = direction;
        // Only the view moves; the button keeps its place in the row, so the next
        // CheckEdgePosition still measures the true position.
        MoveViewX(3f * direction, useTransition);
        if (touchDetector is not null) touchDetector.enabled = false;
    }

    public void GoToCenter(bool useTransition)
    {
        _edgeTweener.Kill();
        isVisibleOnScreen = true;
        edgeSide = 0;
        MoveViewX(0f, useTransition);
        if (touchDetector is not null) touchDetector.enabled = gameObject.activeInHierarchy;
    }

    private void MoveViewX(float x, bool useTransition)
    {
        if (useTransition) _edgeTweener = view.TweenLocalMoveX(x, 0.5f).SetEase(Ease.OutExpo);
        else
        {
            Vector3 p = view.localPosition;
            view.localPosition = new Vector3(x, p.Y, p.Z);
        }
    }

    /// <summary>Stops a half-pulled view where it is.</summary>
    public void KillPop() => _popTweener.Kill();

    /// <summary>
    /// The caller keeps this tween and has to kill it itself, since KillPop does not reach it.
    /// </summary>
    public Tween ReturnView() => view.TweenLocalMoveY(posY, 0.3f).SetEase(Ease.OutBack);
}
