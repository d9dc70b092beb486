using Kidloom.Engine.Tweening;
using Kidloom.Engine.UI;
using KidloomKit;

/// <summary>
/// The adults' check before anything that leaves the child's play: "tap the pink lock 4 times".
/// A right tap fills that lock, a wrong one empties them all; after the last right tap the gate
/// closes itself and every popup under it, and half a second later the caller's action runs. The
/// close button never runs it. There is no lock-out: see the README for what random taps achieve.
/// </summary>
public sealed class ParentalGate : PopupUIManagerWindowBase
{
    private const float FillSeconds = 0.3f;
    private const float CloseAfterSuccessSeconds = 0.4f;
    private const float ActionAfterCloseSeconds = 0.1f;
    private const string Highlight = "<color=#9f6cfa>";

    public CanvasGroup? parentalGateCanvasGroup;
    public Text? instructionsLabel;
    public Image? pinkButtonProgress;
    public Image? yellowButtonProgress;
    public Image? greenButtonProgress;

    public Action? onParentalGateSuccess { get; private set; }
    public string parentalGateReason { get; private set; } = "";
    public string selectedColor { get; private set; } = "Pink";
    public int remainingTaps { get; private set; }
    public int originalRemainingTaps { get; private set; }
    public bool parentalGateSuccees { get; private set; }

    public static readonly string[] colors = ["Pink", "Yellow", "Green"];

    /// <summary>Colour names per row (Chinese, English, Portuguese, Spanish), in the order of <see cref="colors"/>.</summary>
    public static readonly string[][] ColorsText =
    [
        ["粉色", "黄色", "绿色"],
        ["pink", "yellow", "green"],
        ["rosa", "amarelo", "verde"],
        ["rosa", "amarillo", "verde"],
    ];

    /// <summary>The instruction's four pieces per row, with their exact spaces.</summary>
    public static readonly string[][] InstructionsText =
    [
        ["点击 ", " 锁 ", " 次", " 继续"],
        ["Tap the ", " lock ", " times", " to continue"],
        ["Toque o cadeado ", " ", " vezes", " para continuar"],
        ["Toca el candado ", " ", " veces", " para continuar"],
    ];

    // The gate's own numbers, seeded once at start-up: the challenges of a seeded run do not depend on
    // how many other random draws (walkers on the title) happened before the gate was opened.
    private System.Random? _random;

    private Action? _closeAfterSuccess;
    private Action? _runSuccess;

    protected override void Awake()
    {
        base.Awake();
        _closeAfterSuccess = CloseAfterSuccess;
        _runSuccess = RunSuccess;
    }

    /// <summary>Seeds the gate's own challenges (the UI controller does it at start-up from the game's random numbers).</summary>
    public void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>The row of the text tables for a language.</summary>
    public static int RowFor(SupportedLanguage language) => language switch
    {
        SupportedLanguage.Chinese => 0,
        SupportedLanguage.Portuguese => 2,
        SupportedLanguage.Spanish => 3,
        _ => 1,
    };

    /// <summary>The instruction for a challenge, the colour name, count and "times" tinted.</summary>
    public static string Instruction(SupportedLanguage language, string color, int taps)
    {
        int row = RowFor(language);
        string[] pieces = InstructionsText[row];
        string name = ColorsText[row][Math.Max(0, Array.IndexOf(colors, color))];
        return pieces[0] + Highlight + name + pieces[1] + taps + pieces[2] + "</color>" + pieces[3];
    }

    /// <summary>Opens the gate; <paramref name="onSuccess"/> runs only if the adult passes it.</summary>
    public void Show(string reason, Action? onSuccess)
    {
        onParentalGateSuccess = onSuccess;
        parentalGateReason = reason ?? "";
        SetFill(pinkButtonProgress, 0f);
        SetFill(yellowButtonProgress, 0f);
        SetFill(greenButtonProgress, 0f);
        parentalGateSuccees = false;

        _random ??= new System.Random(Random.Range(0, int.MaxValue));
        selectedColor = colors[_random.Next(0, colors.Length)];
        remainingTaps = originalRemainingTaps = _random.Next(3, 5);
        SupportedLanguage language = GameManager.exists && GameManager.instance!.languageKit is LanguageKit kit ? kit.GetLanguage() : SupportedLanguage.English;
        if (instructionsLabel is not null) instructionsLabel.text = Instruction(language, selectedColor, originalRemainingTaps);
        Trace.Emit("gate", "op", "shown", "reason", parentalGateReason, "color", selectedColor, "taps", originalRemainingTaps);
        Show(true, 0f);
    }

    /// <summary>Bound to the three locks, which pass "Pink", "Yellow" and "Green".</summary>
    public void OnLockTap(string lockColor)
    {
        if (!isTapAllowed) return;
        if (lockColor == selectedColor)
        {
            remainingTaps--;
            CheckSuccess();
            Image? progress = Progress(lockColor);
            if (progress is not null)
            {
                Tweens.Kill(progress);
                progress.TweenFillAmount((originalRemainingTaps - remainingTaps) / (float)originalRemainingTaps, FillSeconds).SetEase(Ease.InOutQuad);
            }
            PlayClip(UIController.instance?.parentalGateRightButtonClip);
            return;
        }
        foreach (string c in colors)
        {
            Image? progress = Progress(c);
            if (progress is null) continue;
            Tweens.Kill(progress);
            progress.TweenFillAmount(0f, FillSeconds).SetEase(Ease.InOutQuad);
        }
        remainingTaps = originalRemainingTaps;
        PlayClip(UIController.instance?.parentalGateWrongButtonClip);
    }

    public void OnCloseButtonTap()
    {
        if (!isTapAllowed) return;
        isTapAllowed = false;
        PlayClip(UIController.instance?.closeWindowClip);
        Post("ParentalGateClosedByUser");
        Trace.Emit("gate", "op", "closed", "reason", parentalGateReason);
        onParentalGateSuccess = null;
        Close(true, 0f, false);
    }

    public override void OnBackKey() => OnCloseButtonTap();

    private void CheckSuccess()
    {
        if (remainingTaps > 0) return;
        isTapAllowed = false;
        PlayClip(UIController.instance?.parentalGateSuccessClip);
        Post("ParentalGateSuccess");
        parentalGateSuccees = true;
        Trace.Emit("gate", "op", "passed", "reason", parentalGateReason);
        // On the tween library, not this object: closing deactivates the gate before the action is due.
        Tweens.DelayedCall(CloseAfterSuccessSeconds, _closeAfterSuccess!, ignoreTimeScale: true);
    }

    private void CloseAfterSuccess()
    {
        Close(false, 0f, closeOthers: true);
        Tweens.DelayedCall(ActionAfterCloseSeconds, _runSuccess!, ignoreTimeScale: true);
    }

    private void RunSuccess()
    {
        Action? action = onParentalGateSuccess;
        onParentalGateSuccess = null;
        action?.Invoke();
    }

    private void Post(string eventName)
    {
        AnalyticsKit? analytics = GameManager.exists ? GameManager.instance!.analyticsKit : null;
        analytics?.Post(eventName, new Dictionary<string, object> { ["GateReason"] = parentalGateReason });
    }

    private Image? Progress(string color) => color switch
    {
        "Pink" => pinkButtonProgress,
        "Yellow" => yellowButtonProgress,
        "Green" => greenButtonProgress,
        _ => null,
    };

    private static void SetFill(Image? image, float fill)
    {
        if (image is null) return;
        Tweens.Kill(image);
        image.fillAmount = fill;
    }
}
