/// <summary>
/// Swings a walking figure's legs and arms (each pivot about its x axis, left and right in turn),
/// with a small bob, so a pedestrian walks instead of gliding. Legs and arms are given in pairs, left first.
/// </summary>
public sealed class PedestrianStride : MonoBehaviour
{
    public Transform[] legs = Array.Empty<Transform>();
    public Transform[] arms = Array.Empty<Transform>();

    /// <summary>The figure that bobs (its rest height is taken when the stride starts).</summary>
    public Transform? body;

    /// <summary>Steps per second, leg swing and arm swing in degrees, bob height in local units.</summary>
    public float stepsPerSecond = 1.8f;
    public float legSwing = 24f;
    public float armSwing = 18f;
    public float bob = 0.04f;

    private Quaternion[] _legRest = Array.Empty<Quaternion>();
    private Quaternion[] _armRest = Array.Empty<Quaternion>();
    private float _bodyRestY;

    protected override void Start()
    {
        _legRest = new Quaternion[legs.Length];
        for (int i = 0; i < legs.Length; i++) _legRest[i] = legs[i].localRotation;
        _armRest = new Quaternion[arms.Length];
        for (int i = 0; i < arms.Length; i++) _armRest[i] = arms[i].localRotation;
        if (body is not null) _bodyRestY = body.localPosition.Y;
    }

    protected override void Update()
    {
        float phase = Time.time * stepsPerSecond * MathF.PI;
        float s = MathF.Sin(phase);
        for (int i = 0; i < legs.Length; i++) legs[i].localRotation = _legRest[i] * Rotation.Euler((i % 2 == 0 ? s : -s) * legSwing, 0f, 0f);
        for (int i = 0; i < arms.Length; i++) arms[i].localRotation = _armRest[i] * Rotation.Euler((i % 2 == 0 ? -s : s) * armSwing, 0f, 0f);
        if (body is not null)
        {
            Vector3 p = body.localPosition;
            body.localPosition = new Vector3(p.X, _bodyRestY + bob * MathF.Abs(s), p.Z);
        }
    }
}
