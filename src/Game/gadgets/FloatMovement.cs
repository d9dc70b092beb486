/// <summary>A decoration that drifts and sways on its own (a cloud, a fish, a mobile): three sines a frame, nothing allocated.</summary>
public sealed class FloatMovement : MonoBehaviour
{
    public float amplitudeX;
    public float speedX = 1f;
    public float amplitudeY = 0.1f;
    public float speedY = 1f;

    /// <summary>Degrees of sway about the world z axis.</summary>
    public float amplitudeRot;
    public float speedRot = 1f;

    /// <summary>Seconds added to the clock, so neighbours do not move in step.</summary>
    public float desviation;

    public float initPosX { get; private set; }
    public float initPosY { get; private set; }
    public float initRotation { get; private set; }

    protected override void Start()
    {
        Vector3 p = transform.localPosition;
        initPosX = p.X;
        initPosY = p.Y;
        initRotation = transform.eulerAngles.Z;
    }

    protected override void Update()
    {
        float t = Time.time + desviation;
        float z = transform.localPosition.Z;
        transform.localPosition = new Vector3(initPosX + amplitudeX * MathF.Sin(t * speedX), initPosY + amplitudeY * MathF.Sin(t * speedY), z);
        transform.rotation = Rotation.AngleAxis(initRotation + amplitudeRot * MathF.Sin(t * speedRot), Vector3.UnitZ);
    }
}
