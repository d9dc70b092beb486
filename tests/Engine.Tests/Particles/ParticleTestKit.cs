/*
 * Builds particle systems with defaults that keep counts predictable: no steady rate, and a
 * lifetime longer than most tests run.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Particles;

namespace Kidloom.Engine.Tests.Particles;

internal static class ParticleTestKit
{
    /// <summary>A system configured while its object is inactive (as scenes are built), then activated.</summary>
    public static ParticleSystem Make(Action<ParticleSystem> configure, Transform? parent = null, string name = "Particles", bool activate = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        // These defaults come before configure, so a test's own values replace them.
        ps.main.startLifetime = 10f;
        ps.emission.rateOverTime = 0f;
        configure(ps);
        if (activate) go.SetActive(true);
        return ps;
    }
}
