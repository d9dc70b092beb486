namespace Kidloom.Hospital.Effects;

/// <summary>Shows the eight stock effects side by side, again and again, so their looks can be seen and compared.</summary>
public sealed class EffectsParade : MonoBehaviour
{
    public float interval = 2f;
    public float spacing = 1.15f;
    public float height = 1.2f;

    private float _next;

    protected override void Update()
    {
        if (Time.time < _next || !EffectsController.exists) return;
        _next = Time.time + interval;
        EffectsController fx = EffectsController.instance!;
        Vector3 origin = transform.position + new Vector3(-3.5f * spacing, height, 0f);
        Vector3 step = new(spacing, 0f, 0f);
        fx.ShowTapParticles(origin, absolute: true);
        fx.ShowSmokeParticles(origin + step, absolute: true);
        fx.ShowSuccessParticles(origin + step * 2f, absolute: true);
        // Love, infection and confetti add their own lift; they are asked lower so all eight stand in a row.
        fx.ShowLoveParticles(origin + step * 3f - (EffectsController.LoveOffset with { Z = 0f }));
        fx.ShowChangeClothesParticles(origin + step * 4f);
        fx.ShowCureParticles(origin + step * 5f);
        fx.ShowInfectionParticles(origin + step * 6f - (EffectsController.InfectionOffset with { Z = 0f }));
        fx.ShowConfettiParticles(origin + step * 7f - EffectsController.ConfettiOffset);
    }
}
