/*
 * Builds four particle systems in code, each on a new child of the given parent, and returns them
 * for the caller to keep and play. The methods share no state, so calling one twice makes two
 * independent effects. Each turns its object about X so that the system's forward, along which
 * cones open, points up, or down for water. All but the sparkles have play on awake switched off
 * and stay still until the caller plays them.
 */
using Kidloom.Engine.Particles;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Effects;

/// <summary>Particle effects the rooms use: a gentle looping sparkle, fizzing bubbles, music notes and running water (the stock bursts are in StockEffects).</summary>
public static class EffectPrefabs
{
    /// <summary>Slow golden sparkles rising over something special (a toy box, a machine that is ready).</summary>
    public static ParticleSystem Sparkle(Transform parent, Vector3 localPosition, float radius = 0.6f)
    {
        GameObject go = Parts.Group("Sparkle", parent, localPosition);
        go.transform.localRotation = Rotation.Euler(-90f, 0f, 0f);
        // Play on awake is left at the component's own setting here, while the other three methods
        // switch it off.
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = new ParticleRange(1.2f, 2f);
        ps.main.startSpeed = new ParticleRange(0.15f, 0.4f);
        ps.main.startSize = new ParticleRange(0.08f, 0.18f);
        ps.main.startColor = new ParticleColorRange(new Color(1f, 0.92f, 0.5f), new Color(1f, 1f, 1f));
        ps.main.maxParticles = 60;
        // At most about 8 x 2 = 16 sparkles live at once, well under the cap of 60, so the rate
        // sets the density.
        ps.emission.rateOverTime = 8f;
        ps.shape.shapeType = ParticleShapeType.Circle;
        ps.shape.radius = radius;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeInOut(0.2f, 0.5f);
        ps.renderer.sprite = ParticleSprites.Get(ParticleSpriteShape.Sparkle);
        ps.renderer.blendMode = ParticleBlendMode.Additive;
        return ps;
    }

    /// <summary>Little bubbles rising from something fizzy while it is shaken about; plays only when asked.</summary>
    public static ParticleSystem Bubbles(Transform parent, Vector3 localPosition, Color tint)
    {
        GameObject go = Parts.Group("Bubbles", parent, localPosition);
        go.transform.localRotation = Rotation.Euler(-90f, 0f, 0f);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = new ParticleRange(0.6f, 1f);
        ps.main.startSpeed = new ParticleRange(0.4f, 0.9f);
        ps.main.startSize = new ParticleRange(0.06f, 0.13f);
        // Each bubble's colour lies between the tint mixed half with white and pure white: a red
        // tint (1, 0, 0) gives (1, 0.5, 0.5) at its strongest.
        ps.main.startColor = new ParticleColorRange(Color.Lerp(tint, Color.white, 0.5f), Color.white);
        ps.main.gravityModifier = -0.1f;
        // Bubbles already released stay behind in the room when the parent is shaken, instead of
        // moving rigidly with it.
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.maxParticles = 30;
        ps.emission.rateOverTime = 14f;
        ps.shape.shapeType = ParticleShapeType.Cone;
        ps.shape.angle = 15f;
        ps.shape.radius = 0.04f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeInOut(0.1f, 0.4f);
        ps.renderer.sprite = ParticleSprites.Get(ParticleSpriteShape.Bubble);
        return ps;
    }

    /// <summary>Musical notes (hearts and stars in bright colours) floating up from a radio while it plays.</summary>
    public static ParticleSystem MusicNotes(Transform parent, Vector3 localPosition)
    {
        GameObject go = Parts.Group("Notes", parent, localPosition);
        go.transform.localRotation = Rotation.Euler(-90f, 0f, 0f);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        // At 5 notes a second and at most 2.2 seconds each, about 11 float at once, so raising the
        // rate has room before the cap of 40.
        ps.main.startLifetime = new ParticleRange(1.4f, 2.2f);
        ps.main.startSpeed = new ParticleRange(0.35f, 0.7f);
        ps.main.startSize = new ParticleRange(0.14f, 0.24f);
        ps.main.startColor = new ParticleColorRange(Palette.Coral, Palette.Lilac);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.maxParticles = 40;
        ps.emission.rateOverTime = 5f;
        ps.shape.shapeType = ParticleShapeType.Cone;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.15f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeInOut(0.15f, 0.4f);
        ps.renderer.sprite = ParticleSprites.Get(ParticleSpriteShape.Heart);
        return ps;
    }

    /// <summary>A short run of water drops falling from a tap (about a second and a half).</summary>
    public static ParticleSystem WaterStream(Transform parent, Vector3 localPosition)
    {
        GameObject go = Parts.Group("Water", parent, localPosition);
        // The opposite turn to the other effects: forward points down, so the narrow cone pours
        // out of the tap.
        go.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.looping = false;
        // Drops are released for 1.4 seconds and the last live up to 0.5 more, so the water is
        // gone by about 1.9 seconds.
        ps.main.duration = 1.4f;
        ps.main.startLifetime = new ParticleRange(0.35f, 0.5f);
        ps.main.startSpeed = new ParticleRange(0.4f, 0.7f);
        ps.main.startSize = new ParticleRange(0.08f, 0.13f);
        ps.main.startColor = new ParticleColorRange(Palette.Hex(0x4FB8FF), Palette.Hex(0x9ED8FF));
        ps.main.gravityModifier = 0.5f;
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        // A whole run releases about 40 x 1.4 = 56 drops, so the cap of 60 would not cut it short
        // even if none had died.
        ps.main.maxParticles = 60;
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleShapeType.Cone;
        ps.shape.angle = 4f;
        ps.shape.radius = 0.03f;
        ps.renderer.sprite = ParticleSprites.Get(ParticleSpriteShape.Bubble);
        return ps;
    }
}
