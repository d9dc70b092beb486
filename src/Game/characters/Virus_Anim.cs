/// <summary>The germ's wobble: it rocks on three axes at once, so it looks alive even lying still.</summary>
public sealed class Virus_Anim : MonoBehaviour
{
    public Transform? virusTransform;

    /// <summary>Degrees of the rock on each axis.</summary>
    public float amplitude = 0.05f;

    public float speed = 5f;

    protected override void Update()
    {
        if (virusTransform is null) return;
        float a = MathF.Sin(speed * Time.time);
        virusTransform.localEulerAngles = new Vector3(-amplitude * a, amplitude * a, -amplitude * a);
    }
}
