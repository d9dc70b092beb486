using Kidloom.Engine.Tweening;

/// <summary>
/// A figure walking past the hospital on the title: each walk it takes a new random look (gender,
/// skin tone, eyes, beard, haircut and its colour, an outfit that fits), waits a moment, then
/// walks along the street one way or the other, for ever.
/// </summary>
public sealed class PedestrianIntro : MonoBehaviour
{
    // A figure whose outfits all fit the other gender would draw for ever; after this many draws the first outfit is worn.
    private const int OutfitDraws = 32;

    /// <summary>Children are haircuts, the first half men's and the second half women's; each has one child per colour.</summary>
    public Transform? hairGroup;
    /// <summary>Children are the eye variants.</summary>
    public Transform? eyesGroup;
    /// <summary>Child 0 is the look without a beard; the others have one child per colour.</summary>
    public Transform? beardGroup;
    /// <summary>Every skin part of the body: each has one child per skin tone.</summary>
    public Transform[] skinGroups = Array.Empty<Transform>();

    /// <summary>What is hidden while the look changes and shown when the walk starts (the figure under this object).</summary>
    public GameObject? figure;

    /// <summary>Seconds per walk, and the longest pause (real seconds) before one.</summary>
    public float timeTravel = 10f;
    public float maxDelay = 3f;

    public bool pathPedestrian;
    public Vector3[] goPath = Array.Empty<Vector3>();
    public Vector3[] comePath = Array.Empty<Vector3>();
    public float minZ = -10f;
    public float maxZ = 10f;

    /// <summary>Skin tone that always wears <see cref="darkSkinHairColor"/> hair (and beard).</summary>
    public int darkSkinTone = 2;
    public int darkSkinHairColor = 2;

    public IntroClothes[] introClothes { get; private set; } = Array.Empty<IntroClothes>();

    /// <summary>The pending start of the next walk.</summary>
    public Tween delayedCall { get; private set; }

    /// <summary>The look chosen last (for tests and the curious).</summary>
    public bool isMan { get; private set; }
    public int skinTone { get; private set; }
    public int hairStyle { get; private set; }
    public int hairColor { get; private set; }
    public int beard { get; private set; }
    public int eyes { get; private set; }
    public IntroClothes? outfit { get; private set; }

    private Action? _moveGo, _moveCome, _startAnimation, _showFigure;

    protected override void Awake()
    {
        introClothes = GetComponents<IntroClothes>();
        _moveGo = MoveGo;
        _moveCome = MoveCome;
        _startAnimation = StartAnimation;
        _showFigure = ShowFigure;
    }

    protected override void Start() => StartAnimation();

    protected override void OnDestroy()
    {
        Tweens.Kill(transform);
        delayedCall.Kill();
    }

    public void StartAnimation()
    {
        SetRandomLook();
        bool go = Random.Range(0, 2) == 0;
        delayedCall = Tweens.DelayedCall(Random.Range(0f, maxDelay), go ? _moveGo! : _moveCome!, ignoreTimeScale: true);
    }

    public void SetRandomLook()
    {
        figure?.SetActive(false);
        int styles = hairGroup?.childCount ?? 0, menStyles = styles / 2;
        isMan = Random.Range(0, 2) == 0;
        skinTone = Random.Range(0, 3);
        eyes = eyesGroup is { childCount: > 0 } ? Random.Range(0, eyesGroup.childCount) : 0;
        beard = beardGroup is { childCount: > 0 } ? Random.Range(0, beardGroup.childCount) : 0;
        hairStyle = menStyles > 0 ? Random.Range(0, menStyles) : 0;
        hairColor = Random.Range(0, 3);
        if (!isMan)
        {
            hairStyle = styles > menStyles ? Random.Range(menStyles, styles) : hairStyle;
            beard = 0;
        }
        outfit = DrawOutfit();
        if (skinTone == darkSkinTone) hairColor = darkSkinHairColor;

        ShowOnly(hairGroup, hairStyle, hairColor);
        ShowOnly(beardGroup, beard, hairColor);
        foreach (Transform skin in skinGroups) ShowOnly(skin, skinTone, -1);
        ShowOnly(eyesGroup, eyes, -1);
        foreach (IntroClothes clothes in introClothes)
        {
            if (!ReferenceEquals(clothes, outfit)) clothes.SetVisible(false);
        }
        outfit?.SetVisible(true);
    }

    private IntroClothes? DrawOutfit()
    {
        if (introClothes.Length == 0) return null;
        for (int i = 0; i < OutfitDraws; i++)
        {
            IntroClothes c = introClothes[Random.Range(0, introClothes.Length)];
            if (isMan ? c.isManClothes : c.isWomanClothes) return c;
        }
        Debug.LogWarning("No outfit of " + gameObject.name + " fits; it wears its first one.");
        return introClothes[0];
    }

    /// <summary>Shows child <paramref name="index"/> of the group only, and inside it only child <paramref name="inner"/> (when it has that many).</summary>
    private static void ShowOnly(Transform? group, int index, int inner)
    {
        if (group is null) return;
        for (int i = 0; i < group.childCount; i++)
        {
            Transform child = group.GetChild(i);
            child.gameObject.SetActive(i == index);
            if (i != index || inner < 0 || child.childCount == 0) continue;
            int shown = Math.Min(inner, child.childCount - 1);
            for (int k = 0; k < child.childCount; k++) child.GetChild(k).gameObject.SetActive(k == shown);
        }
    }

    public void MoveGo() => Walk(goPath, comePath, minZ, maxZ, 180f);

    public void MoveCome() => Walk(comePath, goPath, maxZ, minZ, 0f);

    private void Walk(Vector3[] path, Vector3[] other, float fromZ, float toZ, float yaw)
    {
        Tweens.Kill(transform);
        if (pathPedestrian && path.Length > 0 && other.Length > 0)
        {
            transform.localPosition = other[Math.Min(path.Length - 1, other.Length - 1)];
            transform.TweenLocalPath(path, timeTravel, PathType.CatmullRom, lookAhead: 0.01f, forwardAxis: -Vector3.UnitZ)
                .SetEase(Ease.Linear).OnStart(_showFigure).OnComplete(_startAnimation);
        }
        else
        {
            transform.localRotation = Rotation.Euler(0f, yaw, 0f);
            Vector3 p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, p.Y, fromZ);
            transform.TweenLocalMoveZ(toZ, timeTravel).SetEase(Ease.Linear).OnStart(_showFigure).OnComplete(_startAnimation);
        }
    }

    // Shown as the walk starts, so the look is never seen changing.
    private void ShowFigure() => figure?.SetActive(true);
}
