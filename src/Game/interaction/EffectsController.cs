using Kidloom.Engine.Particles;
using Kidloom.Engine.Rendering;
using KidloomKit;

/// <summary>
/// The game's stock particle bursts (tap sparkles, smoke, success stars, hearts, clothes change,
/// cure, infection, confetti). Each effect is a group whose children are prepared instances, used
/// in turn: showing one deactivates it, moves it and activates it again, which restarts its
/// particles, so a group of n shows n at once and the next one takes over the oldest. Nothing is
/// created while playing.
/// </summary>
public sealed class EffectsController : Singleton<EffectsController>
{
    /// <summary>How far in front of the camera a screen-point effect shows.</summary>
    public const float ScreenEffectDistance = 12f;

    public static readonly Vector3 InfectionOffset = new(0f, 0.65f, -0.4f);
    public static readonly Vector3 ConfettiOffset = new(0f, 0.25f, 0f);
    public static readonly Vector3 LoveOffset = new(0f, 0.75f, -0.3f);

    public Transform? TapParticles;
    public Transform? DustParticles;
    public Transform? SuccessParticles;
    public Transform? LoveParticles;
    public Transform? changeClothesParticles;
    public Transform? cureParticles;
    public Transform? infectionParticles;
    public Transform? ConfettiParticles;

    public int numTap, numDust, numSuccess, numLove, numClothes, numCure, numInfection, numConfetti;

    protected override void Start()
    {
        // Every instance gets its particle buffers now, as the scene starts: the first burst of each allocates nothing.
        var systems = new List<ParticleSystem>();
        foreach (Transform? group in new[] { TapParticles, DustParticles, SuccessParticles, LoveParticles, changeClothesParticles, cureParticles, infectionParticles, ConfettiParticles })
        {
            if (group is null) continue;
            group.GetComponentsInChildren(includeInactive: true, systems);
            foreach (ParticleSystem ps in systems) ps.Prepare();
        }
    }

    public void ShowTapParticles(Vector3 gesturePosition, bool absolute) =>
        Show(TapParticles, ref numTap, Where(gesturePosition, absolute), "tap");

    public void ShowSuccessParticles(Vector3 gesturePosition, bool absolute) =>
        Show(SuccessParticles, ref numSuccess, Where(gesturePosition, absolute), "success");

    public void ShowSmokeParticles(Vector3 gesturePosition, bool absolute) =>
        Show(DustParticles, ref numDust, Where(gesturePosition, absolute), "smoke");

    public void ShowChangeClothesParticles(Vector3 effectPosition) => Show(changeClothesParticles, ref numClothes, effectPosition, "clothes");
    public void ShowCureParticles(Vector3 effectPosition) => Show(cureParticles, ref numCure, effectPosition, "cure");
    public void ShowInfectionParticles(Vector3 effectPosition) => Show(infectionParticles, ref numInfection, effectPosition + InfectionOffset, "infection");
    public void ShowConfettiParticles(Vector3 effectPosition) => Show(ConfettiParticles, ref numConfetti, effectPosition + ConfettiOffset, "confetti");
    public void ShowLoveParticles(Vector3 effectPosition) => Show(LoveParticles, ref numLove, effectPosition + LoveOffset, "love");

    /// <summary>The point 12 units along the main camera's ray through a screen point (pixels, origin bottom-left).</summary>
    public static Vector3 CalculateWorldPosition(Vector3 gesturePosition)
    {
        Camera? cam = Camera.main;
        if (cam is null) return gesturePosition;
        return cam.ScreenPointToRay(new Vector2(gesturePosition.X, gesturePosition.Y)).GetPoint(ScreenEffectDistance);
    }

    private static Vector3 Where(Vector3 gesturePosition, bool absolute) => absolute ? gesturePosition : CalculateWorldPosition(gesturePosition);

    private static void Show(Transform? group, ref int next, Vector3 point, string kind)
    {
        if (group is null || group.childCount == 0) return;
        if (next >= group.childCount) next = 0;
        GameObject instance = group.GetChild(next).gameObject;
        instance.SetActive(false);
        instance.transform.position = point;
        instance.SetActive(true);
        next = (next + 1) % group.childCount;
        if (Trace.enabled) Trace.EmitRaw("effect", "kind", kind, "at", TraceFormat.Point(point));
    }
}
