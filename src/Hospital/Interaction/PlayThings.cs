using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Hospital.Interaction;

/// <summary>The things a child carries around the reception: books, small and medium toys, a big plush and a lab tube.</summary>
public static class PlayThings
{
    /// <summary>A picture book standing upright, its cover in <paramref name="cover"/>.</summary>
    public static Interactable Book(string name, Transform parent, Vector3 position, Color cover)
    {
        var size = new Vector3(0.16f, 0.62f, 0.46f);
        Interactable it = InteractableBuilder.Make(name, parent, position, size, mass: 0.2f);
        Transform view = InteractableBuilder.View(it);
        Parts.Mesh("Cover", view, RoomMeshes.Box(size, 0.03f), cover, Vector3.Zero);
        Parts.Mesh("Pages", view, RoomMeshes.Box(new Vector3(0.13f, 0.56f, 0.42f), 0.01f), Palette.Cream, new Vector3(0f, 0f, 0.03f));
        Parts.Mesh("Spine", view, RoomMeshes.Box(new Vector3(0.17f, 0.16f, 0.05f), 0.02f), Palette.White, new Vector3(0f, 0.12f, -0.23f));
        it.interactableType = InteractableType.Book;
        it.rotationOnDrag = new Vector3(0f, 60f, -8f);
        InteractableBuilder.Storable(it, StorableSize.Book);
        return it;
    }

    /// <summary>A toy whose mesh rests on its root, re-centred in the view; its colliders follow the mesh's bounds.</summary>
    public static Interactable Toy(string name, Transform parent, Vector3 position, Func<Transform, GameObject> makeMesh, StorableSize size, float mass = 0.3f)
    {
        var probe = new GameObject("probe");
        GameObject mesh = makeMesh(probe.transform);
        Bounds b = MeshBounds(mesh);
        Object.DestroyImmediate(probe);

        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, b.extents.Y, 0f), b.size, mass);
        Transform view = InteractableBuilder.View(it);
        GameObject shown = makeMesh(view);
        shown.transform.localPosition -= b.center;
        it.rotationOnDrag = new Vector3(-10f, 0f, 6f);
        it.scaleOnDrag = new Vector3(1.12f);
        InteractableBuilder.Storable(it, size);
        return it;
    }

    /// <summary>
    /// Gives the bounds in the parent's space by applying local scale and position; a local centre
    /// at 0.5 with scale 0.8 and no offset becomes 0.4. Local rotation and child meshes are not
    /// counted, so makeMesh should return one unrotated object that carries the whole mesh.
    /// </summary>
    private static Bounds MeshBounds(GameObject go)
    {
        Mesh? m = go.GetComponent<MeshFilter>()?.sharedMesh;
        // Without a mesh filter or mesh, a 0.3 cube stands in, so the colliders still get a usable
        // size.
        Bounds local = m?.bounds ?? new Bounds(Vector3.Zero, new Vector3(0.3f));
        Vector3 scale = go.transform.localScale;
        return new Bounds(go.transform.localPosition + local.center * scale, local.size * scale);
    }

    public static Interactable Duck(string name, Transform parent, Vector3 position) =>
        Voiced(Toy(name, parent, position, p => Toys.Duck("Duck", p, Vector3.Zero, scale: 0.8f), StorableSize.Small), SoundLibrary.Squeak, 1.1f);

    /// <summary>A ball that bounces gently in the hand while it is carried.</summary>
    public static Interactable Ball(string name, Transform parent, Vector3 position, Color color)
    {
        Interactable it = Toy(name, parent, position, p => Toys.Ball("Ball", p, Vector3.Zero, color, 0.17f), StorableSize.Small, mass: 0.15f);
        MoveOnTouchEvents bounce = it.gameObject.AddComponent<MoveOnTouchEvents>();
        // The mesh sits off the centre node's origin (re-centred in the view), so the bounce moves a holder above it.
        bounce.target = Bouncer(InteractableBuilder.View(it));
        bounce.startPosition = new Vector3(0f, -0.06f, 0f);
        bounce.endPosition = new Vector3(0f, 0.08f, 0f);
        bounce.duration = 0.28f;
        bounce.easeFunction = Ease.OutQuad;
        return it;
    }

    /// <summary>Puts a node at rest (local zero) between a view's centre and its meshes, for a part that moves as a whole.</summary>
    private static Transform Bouncer(Transform centre)
    {
        var holder = new GameObject("Bounce").transform;
        holder.SetParent(centre, false);
        while (centre.childCount > 1) centre.GetChild(0).SetParent(holder, false);
        return holder;
    }

    public static Interactable Block(string name, Transform parent, Vector3 position, Color color) =>
        Toy(name, parent, position, p => Toys.Block("Block", p, Vector3.Zero, color, 0.3f), StorableSize.Small);

    public static Interactable Bear(string name, Transform parent, Vector3 position, Color fur) =>
        Voiced(Toy(name, parent, position, p => Toys.Bear("Bear", p, Vector3.Zero, fur, scale: 0.55f), StorableSize.Medium, mass: 0.4f), SoundLibrary.PlushSqueeze, 1.6f);

    /// <summary>A ring stack that wobbles on its peg while it is carried.</summary>
    public static Interactable Rings(string name, Transform parent, Vector3 position)
    {
        Interactable it = Toy(name, parent, position, p => Toys.RingStack("Rings", p, Vector3.Zero, 0.7f), StorableSize.Medium, mass: 0.4f);
        RotateOnTouchEvents wobble = it.gameObject.AddComponent<RotateOnTouchEvents>();
        wobble.target = InteractableBuilder.View(it).GetChild(0);
        wobble.startRotation = new Vector3(0f, 0f, -7f);
        wobble.endRotation = new Vector3(0f, 0f, 7f);
        wobble.duration = 0.35f;
        wobble.easeFunction = Ease.InOutSine;
        return it;
    }

    /// <summary>The big cuddly bear that sits in the armchair.</summary>
    public static Interactable Plush(string name, Transform parent, Vector3 position) =>
        Voiced(Toy(name, parent, position, p => Toys.Bear("Plush", p, Vector3.Zero, Palette.Lilac, scale: 1.05f), StorableSize.Large, mass: 0.8f), SoundLibrary.PlushSqueeze, 1.8f);

    /// <summary>
    /// A little desk lamp: it may be lifted and waved about, but wherever it is let go it hops back
    /// to its place on the desk and stands upright again.
    /// </summary>
    public static Interactable DeskLamp(string name, Transform parent, Vector3 position, Color shade)
    {
        var size = new Vector3(0.5f, 0.8f, 0.5f);
        Interactable it = InteractableBuilder.Make(name, parent, position, size, mass: 0.3f);
        Transform view = InteractableBuilder.View(it);
        Parts.Mesh("Foot", view, RoomMeshes.Cylinder(0.22f, 0.06f), Palette.White, new Vector3(0f, -0.37f, 0f));
        Parts.Mesh("Stem", view, RoomMeshes.Cylinder(0.035f, 0.5f), Palette.Ink, new Vector3(0f, -0.1f, 0f));
        Parts.Mesh("Shade", view, Primitives.Frustum(0.25f, 0.12f, 0.26f, 20), shade, new Vector3(0f, 0.22f, 0f));
        var glow = new Material(ShaderKind.Unlit, "LampBulb") { color = new Color(1f, 0.96f, 0.75f) };
        Parts.Mesh("Bulb", view, Primitives.Sphere(0.08f), glow, new Vector3(0f, 0.12f, 0f));
        it.rotationOnDrag = new Vector3(0f, 0f, 14f);
        it.gameObject.AddComponent<BackToPositionAndRotationOnDropTouchEvent>();
        return it;
    }

    /// <summary>A toy that squeaks while it is held, again every <paramref name="every"/> seconds.</summary>
    private static Interactable Voiced(Interactable it, string sound, float every)
    {
        PlaySoundWhileTouchEvent voice = it.gameObject.AddComponent<PlaySoundWhileTouchEvent>();
        voice.clip = SoundLibrary.Get(sound);
        voice.delayBetweenReps = every;
        return it;
    }

    /// <summary>A lab tube with coloured liquid: it belongs in the tube rack and nowhere else.</summary>
    public static Interactable LabTube(string name, Transform parent, Vector3 position, Color liquid)
    {
        var size = new Vector3(0.14f, 0.5f, 0.14f);
        Interactable it = InteractableBuilder.Make(name, parent, position + new Vector3(0f, 0.25f, 0f), size, mass: 0.1f);
        Transform view = InteractableBuilder.View(it);
        var glass = new Material(ShaderKind.Transparent, "TubeGlass") { color = new Color(0.92f, 0.97f, 1f, 0.45f) };
        Parts.Mesh("Glass", view, Primitives.Capsule(0.065f, 0.5f, 12, 8), glass, Vector3.Zero);
        Parts.Mesh("Liquid", view, Primitives.Capsule(0.05f, 0.3f, 12, 8), liquid, new Vector3(0f, -0.08f, 0f));
        Parts.Mesh("Cap", view, RoomMeshes.Cylinder(0.075f, 0.07f), Palette.Coral, new Vector3(0f, 0.24f, 0f));
        it.rotationOnDrag = new Vector3(0f, 0f, 12f);
        // Shaken about, the potion fizzes.
        it.gameObject.AddComponent<ShowParticlesOnTouchEvent>().particles = Effects.EffectPrefabs.Bubbles(it.transform, new Vector3(0f, 0.5f, 0f), liquid);
        StorableProperty s = InteractableBuilder.Storable(it, StorableSize.Small, StorableType.LabTube, exclusive: true);
        // The slot sits just above the rack's base; the tube stands on it, through the top bar.
        s.positionOnStored = new Vector3(0f, 0.03f, 0f);
        return it;
    }
}
