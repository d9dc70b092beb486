/// <summary>For tuning scenes: holds the global time scale at <see cref="Speed"/>.</summary>
public sealed class TimeSpeed : MonoBehaviour
{
    public float Speed = 0.5f;

    protected override void Start() => Time.timeScale = Speed;

    protected override void Update() => Time.timeScale = Speed;
}
