/// <summary>
/// Balloons swinging about the vertical on their strings. The swing replaces the starting turn
/// about the vertical; a starting tilt about another axis is not kept.
/// </summary>
public sealed class Balloons : MonoBehaviour
{
    /// <summary>Degrees each way.</summary>
    public float amplitudeRot = 10f;
    public float speedRot = 1f;

    public float initRotation { get; private set; }

    protected override void Start() => initRotation = transform.eulerAngles.Y;

    protected override void Update() =>
        transform.rotation = Rotation.AngleAxis(initRotation + amplitudeRot * MathF.Sin(speedRot * Time.time), Vector3.UnitY);
}
