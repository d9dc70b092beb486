using Kidloom.Engine.Particles;
using Kidloom.Hospital.Prefabs;

namespace Kidloom.Hospital.Effects;

/// <summary>
/// The eight stock bursts, each with its own look, sized to read from the room camera about ten
/// units away: every instance is an inactive object whose systems play when it is activated.
/// </summary>
public static class StockEffects
{
    /// <summary>Bright sparkles flying out of a white flash, where a finger tapped.</summary>
    public static GameObject Tap(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        Burst(root, "Flash", ParticleSpriteShape.Dot, 1, new(0.25f), new(0f), new(1.5f), new(new Color(1f, 1f, 0.9f, 0.9f)), additive: true, shrink: true);
        ParticleSystem sparks = Burst(root, "Sparks", ParticleSpriteShape.Sparkle, 16, new(0.45f, 0.75f), new(2.4f, 4f), new(0.4f, 0.65f), new(Palette.Sunny, Color.white), additive: true, shrink: true);
        sparks.main.rotationSpeed = new ParticleRange(-4f, 4f);
        Burst(root, "Stars", ParticleSpriteShape.Star, 6, new(0.45f, 0.7f), new(1.6f, 2.8f), new(0.22f, 0.34f), new(Palette.Coral, Palette.Sunny), shrink: true);
        Burst(root, "Dots", ParticleSpriteShape.Dot, 8, new(0.35f, 0.55f), new(1.2f, 2.4f), new(0.14f, 0.22f), new(Palette.Sky, Palette.Lilac), shrink: true);
        return root;
    }

    /// <summary>A soft round puff of white smoke that swells and fades (something vanished).</summary>
    public static GameObject Smoke(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        ParticleSystem puff = Burst(root, "Puff", ParticleSpriteShape.Smoke, 12, new(0.7f, 1.1f), new(0.5f, 1.3f), new(0.7f, 1.1f), new(new Color(0.84f, 0.85f, 0.93f, 0.95f), new Color(0.74f, 0.76f, 0.86f, 0.9f)), grow: true);
        puff.main.gravityModifier = -0.06f;
        puff.main.rotationSpeed = new ParticleRange(-1f, 1f);
        puff.shape.radius = 0.3f;
        return root;
    }

    /// <summary>Gold stars thrown up and tumbling down, with a twinkle among them (well done!).</summary>
    public static GameObject Success(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        ParticleSystem stars = Burst(root, "Stars", ParticleSpriteShape.Star, 16, new(0.8f, 1.2f), new(2.6f, 4.2f), new(0.34f, 0.56f), new(new Color(1f, 0.8f, 0.15f), new Color(1f, 0.95f, 0.55f)), upwards: true);
        stars.main.gravityModifier = 0.9f;
        stars.main.rotationSpeed = new ParticleRange(-5f, 5f);
        Burst(root, "Twinkle", ParticleSpriteShape.Sparkle, 10, new(0.4f, 0.8f), new(1f, 2.2f), new(0.2f, 0.34f), new(Color.white, Palette.Sunny), additive: true, shrink: true);
        return root;
    }

    /// <summary>Pink hearts that float up slowly and fade (a happy character).</summary>
    public static GameObject Love(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        ParticleSystem hearts = Burst(root, "Hearts", ParticleSpriteShape.Heart, 7, new(1.2f, 1.7f), new(0.6f, 1.2f), new(0.36f, 0.58f), new(new Color(1f, 0.4f, 0.62f), new Color(1f, 0.68f, 0.8f)), upwards: true);
        hearts.main.gravityModifier = -0.12f;
        hearts.shape.angle = 30f;
        hearts.emission.SetBursts(new ParticleBurst(0f, 3), new ParticleBurst(0.2f, 2), new ParticleBurst(0.4f, 2));
        return root;
    }

    /// <summary>A whirl of cloth-coloured scraps around the body, with a soft puff (new clothes).</summary>
    public static GameObject ChangeClothes(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        Color[] cloth = [Palette.Sky, Palette.Lilac, Palette.Coral, Palette.Mint];
        for (int i = 0; i < cloth.Length; i++)
        {
            ParticleSystem scraps = Burst(root, "Cloth" + i, ParticleSpriteShape.Confetti, 9, new(0.7f, 1.1f), new(1.6f, 2.6f), new(0.28f, 0.44f), new(cloth[i], Color.Lerp(cloth[i], Color.white, 0.35f)), shrink: true);
            scraps.shape.shapeType = ParticleShapeType.Circle;
            scraps.shape.radius = 0.55f;
            scraps.shape.emitFromEdge = true;
            scraps.main.rotationSpeed = new ParticleRange(-9f, 9f);
            scraps.main.gravityModifier = -0.1f;
        }
        ParticleSystem puff = Burst(root, "Puff", ParticleSpriteShape.Smoke, 5, new(0.5f, 0.7f), new(0.3f, 0.6f), new(0.6f, 0.9f), new(new Color(1f, 1f, 1f, 0.8f)), grow: true);
        puff.shape.radius = 0.35f;
        return root;
    }

    /// <summary>Green healing glints rising in three soft waves (all better).</summary>
    public static GameObject Cure(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        // Drawn over, not added: added green on the cream walls washes out to white.
        ParticleSystem glints = Burst(root, "Glints", ParticleSpriteShape.Sparkle, 7, new(0.8f, 1.2f), new(0.8f, 1.6f), new(0.3f, 0.5f), new(new Color(0.2f, 0.85f, 0.4f), new Color(0.45f, 0.95f, 0.55f)), upwards: true, shrink: true);
        glints.main.duration = 0.6f;
        glints.emission.SetBursts(new ParticleBurst(0f, 7, cycleCount: 3, repeatInterval: 0.2f));
        glints.main.gravityModifier = -0.25f;
        glints.shape.shapeType = ParticleShapeType.Circle;
        glints.shape.radius = 0.45f;
        Burst(root, "Crosses", ParticleSpriteShape.Star, 5, new(0.8f, 1.1f), new(0.6f, 1.1f), new(0.2f, 0.3f), new(new Color(0.55f, 1f, 0.7f), Color.white), additive: true, upwards: true, shrink: true).main.gravityModifier = -0.2f;
        Burst(root, "Bubbles", ParticleSpriteShape.Bubble, 6, new(0.8f, 1.1f), new(0.6f, 1.1f), new(0.16f, 0.26f), new(new Color(0.45f, 0.9f, 0.6f, 0.9f)), upwards: true, shrink: true).main.gravityModifier = -0.2f;
        return root;
    }

    /// <summary>A sickly green cloud with a few bubbles (someone has caught a bug).</summary>
    public static GameObject Infection(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        ParticleSystem cloud = Burst(root, "Cloud", ParticleSpriteShape.Smoke, 12, new(1.1f, 1.7f), new(0.25f, 0.7f), new(0.6f, 1f), new(new Color(0.55f, 0.74f, 0.22f, 0.85f), new Color(0.68f, 0.82f, 0.35f, 0.75f)), grow: true);
        cloud.main.gravityModifier = -0.03f;
        cloud.main.rotationSpeed = new ParticleRange(-0.8f, 0.8f);
        cloud.shape.radius = 0.35f;
        Burst(root, "Bubbles", ParticleSpriteShape.Bubble, 8, new(0.8f, 1.3f), new(0.5f, 1f), new(0.14f, 0.24f), new(new Color(0.6f, 0.85f, 0.2f), new Color(0.78f, 0.9f, 0.4f)), upwards: true, shrink: true).main.gravityModifier = -0.15f;
        return root;
    }

    /// <summary>A fountain of bright paper confetti that flutters down (a present!).</summary>
    public static GameObject Confetti(Transform parent, string name)
    {
        GameObject root = Instance(parent, name);
        (Color, Color)[] papers = [(Palette.Coral, Palette.Sunny), (Palette.Sky, Palette.Mint), (Palette.Lilac, new Color(1f, 0.55f, 0.75f))];
        for (int i = 0; i < papers.Length; i++)
        {
            ParticleSystem paper = Burst(root, "Paper" + i, ParticleSpriteShape.Confetti, 14, new(1.4f, 2f), new(3.2f, 5f), new(0.18f, 0.3f), new(papers[i].Item1, papers[i].Item2), upwards: true);
            paper.shape.angle = 35f;
            paper.main.gravityModifier = 0.7f;
            paper.main.rotationSpeed = new ParticleRange(-10f, 10f);
        }
        return root;
    }

    /// <summary>An inactive instance: activating it plays its bursts from the start.</summary>
    private static GameObject Instance(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// One burst of <paramref name="count"/> particles at the instance's place: out in all directions,
    /// or up a cone with <paramref name="upwards"/>; shrinking or swelling as they fade.
    /// </summary>
    private static ParticleSystem Burst(GameObject root, string name, ParticleSpriteShape sprite, int count, ParticleRange lifetime, ParticleRange speed,
        ParticleRange size, ParticleColorRange color, bool additive = false, bool upwards = false, bool shrink = false, bool grow = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        // Cones open along the system's forward: turned to point up.
        if (upwards) go.transform.localRotation = Rotation.Euler(-90f, 0f, 0f);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = true;
        ps.main.looping = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = speed;
        ps.main.startSize = size;
        ps.main.startColor = color;
        ps.main.startRotation = new ParticleRange(0f, 6.28f);
        ps.main.simulationSpace = ParticleSimulationSpace.World;
        ps.main.maxParticles = count * 3;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, count));
        ps.shape.shapeType = upwards ? ParticleShapeType.Cone : ParticleShapeType.Sphere;
        ps.shape.radius = upwards ? 0.2f : 0.12f;
        ps.shape.angle = 40f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeInOut(0.05f, 0.45f);
        if (shrink || grow)
        {
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = shrink ? AnimationCurve.EaseInOut(0f, 1f, 1f, 0.2f) : AnimationCurve.EaseInOut(0f, 0.55f, 1f, 1.4f);
        }
        ps.renderer.sprite = ParticleSprites.Get(sprite);
        ps.renderer.blendMode = additive ? ParticleBlendMode.Additive : ParticleBlendMode.Alpha;
        return ps;
    }
}
