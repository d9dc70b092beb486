/*
 * Checks how mesh renderers handle materials, bounds and the static list of what to draw, and how
 * a material stores named values. MakeCube supplies the renderers, each on its own object with a
 * unit cube, inside a TestWorld. The material test needs no world, as it uses Material objects
 * alone.
 */
using Kidloom.Engine.Core;
using Kidloom.Engine.Mathematics;
using Kidloom.Engine.Rendering;
using Kidloom.Tests;

namespace Kidloom.Engine.Tests.Rendering;

public class RendererTests
{
    private static MeshRenderer MakeCube(string name, Material? material = null)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube();
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    [Fact]
    public void Reading_material_copies_the_shared_one_once_and_leaves_others_alone()
    {
        using var world = new TestWorld();
        var shared = new Material { color = Color.red };
        MeshRenderer a = MakeCube("A", shared), b = MakeCube("B", shared);

        // The first read of material makes a copy and puts it in this renderer's shared slot, so
        // the later reads of both properties return that same copy. B still holds the shared
        // material, which stays red.
        Material own = a.material!;
        own.color = Color.blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Bounds_follow_the_transform_and_the_mesh()
    {
        using var world = new TestWorld();
        MeshRenderer r = MakeCube("Cube");
        r.transform.localPosition = new Vector3(1f, 2f, 3f);
        r.transform.localScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), r.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 1f), r.bounds.size);

        // A quarter turn about Y swaps the X and Z extents, so (2, 1, 1) becomes (1, 1, 2).
        r.transform.localRotation = Rotation.Euler(0f, 90f, 0f);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), r.bounds.size) < 1e-4f, $"turned box size {r.bounds.size}");

        // The scale makes the new cube 8 by 4 by 4, and the turn makes that 4 by 4 by 8. The
        // bounds were read before the swap, so a stale cached value would show.
        r.GetComponent<MeshFilter>()!.sharedMesh = Primitives.Cube(new Vector3(4f));
        Assert.True(Vector3.Distance(new Vector3(4f, 4f, 8f), r.bounds.size) < 1e-4f, $"new mesh size {r.bounds.size}");
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_listed_for_drawing()
    {
        using var world = new TestWorld();
        MeshRenderer r = MakeCube("Cube");
        Assert.Contains(r, Renderer.active);
        r.enabled = false;
        Assert.DoesNotContain(r, Renderer.active);
        r.enabled = true;
        r.gameObject.SetActive(false);
        Assert.DoesNotContain(r, Renderer.active);
        r.gameObject.SetActive(true);
        Object.Destroy(r.gameObject);
        // The step gives Destroy time to take effect. The object is active again by then, so only
        // its destruction can take it off the list.
        world.Step();
        Assert.DoesNotContain(r, Renderer.active);
    }

    [Fact]
    public void Material_named_values_and_colour_alias()
    {
        var m = new Material(ShaderKind.ScrollingTexture);
        m.SetFloat(Material.ScrollXSpeed, 0.5f);
        // The named colour and the color property are one value, so setting this must show up in
        // m.color.
        m.SetColor("_Color", Color.green);
        m.SetVector("_Wind", new Vector4(1f, 2f, 3f, 4f));
        var copy = new Material(m);
        // Changing the copy must leave the source alone: m stays at 0.5 while the copy reads 2.
        copy.SetFloat(Material.ScrollXSpeed, 2f);

        Assert.Equal(0.5f, m.GetFloat(Material.ScrollXSpeed));
        Assert.Equal(2f, copy.GetFloat(Material.ScrollXSpeed));
        Assert.Equal(Color.green, m.color);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), copy.GetVector("_Wind"));
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Missing"));
        // Reading a missing float gives 0 instead of throwing, so HasProperty is the way to tell
        // it from a stored 0.
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }
}
