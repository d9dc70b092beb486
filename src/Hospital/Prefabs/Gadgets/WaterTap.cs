using Kidloom.Engine.Particles;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>Makes a sink answer: a tap of it runs water from the spout at <paramref name="spout"/> (local) into the basin, with its splash.</summary>
    public static TapReaction WaterTap(GameObject sink, Vector3 spout, Vector3 touchCentre, Vector3 touchSize, SceneSound sounds)
    {
        ParticleSystem water = Effects.EffectPrefabs.WaterStream(sink.transform, spout);
        TapReaction reaction = Tappable(sink, touchCentre, touchSize);
        sink.AddComponent<FeedbackActionPlayParticles>().particles = water;
        Sound(sink, sounds.waterRun);
        return reaction;
    }
}
