using Kidloom.Engine.Physics;
using Kidloom.Engine.Tweening;
using Kidloom.Hospital.Meshes;
using Kidloom.Hospital.Prefabs;
using Kidloom.Hospital.Sounds;

namespace Kidloom.Hospital.Interaction;

/// <summary>The play room's baby things: a doll that sleeps in its cradle, a rattle that rattles while shaken, a balloon that floats where it is let go.</summary>
public static class NurseryThings
{
    /// <summary>A little doll in a dress; her eyes close when she is put to bed (or put away) and open when she is taken out.</summary>
    public static Interactable Doll(string name, Transform parent, Vector3 position, Color dress)
    {
        Interactable it = PlayThings.Toy(name, parent, position, p => DollMesh(p, dress), StorableSize.Medium, mass: 0.3f);
        Transform body = InteractableBuilder.View(it).GetChild(0);
        SwitchViewOnStorableEvent eyes = it.gameObject.AddComponent<SwitchViewOnStorableEvent>();
        eyes.viewOnReleased = body.Find("EyesOpen")!.gameObject;
        eyes.viewOnStored = body.Find("EyesShut")!.gameObject;
        return it;
    }

    private static GameObject DollMesh(Transform parent, Color dress)
    {
        GameObject body = new Prop()
            .Frustum(new Vector3(0f, 0.19f, 0f), 0.2f, 0.09f, 0.38f, dress)
            .Ball(new Vector3(-0.13f, 0.3f, 0f), 0.055f, Palette.Peach)
            .Ball(new Vector3(0.13f, 0.3f, 0f), 0.055f, Palette.Peach)
            .Ball(new Vector3(0f, 0.52f, 0f), 0.15f, Palette.Peach)
            .Ball(new Vector3(0f, 0.57f, 0.045f), 0.155f, Palette.Hex(0xA8643F), new Vector3(1.05f, 0.95f, 1f))
            .Ball(new Vector3(-0.085f, 0.47f, -0.12f), 0.03f, Palette.Blush)
            .Ball(new Vector3(0.085f, 0.47f, -0.12f), 0.03f, Palette.Blush)
            .Place("Doll", parent, Vector3.Zero);
        new Prop()
            .Ball(new Vector3(-0.05f, 0.52f, -0.135f), 0.024f, Palette.Ink)
            .Ball(new Vector3(0.05f, 0.52f, -0.135f), 0.024f, Palette.Ink)
            .Place("EyesOpen", body.transform, Vector3.Zero);
        new Prop()
            .Box(new Vector3(-0.05f, 0.515f, -0.142f), new Vector3(0.06f, 0.02f, 0.014f), Palette.Ink, 0.008f)
            .Box(new Vector3(0.05f, 0.515f, -0.142f), new Vector3(0.06f, 0.02f, 0.014f), Palette.Ink, 0.008f)
            .Place("EyesShut", body.transform, Vector3.Zero);
        // Drawn small, shown at the size of the room's other soft toys.
        body.transform.localScale = new Vector3(1.35f);
        return body;
    }

    /// <summary>A baby's rattle: it rattles, on and on, for as long as it is held, and shakes in the hand.</summary>
    public static Interactable Rattle(string name, Transform parent, Vector3 position, Color head)
    {
        Interactable it = PlayThings.Toy(name, parent, position, p => new Prop()
            .Cylinder(new Vector3(0f, 0.11f, 0f), 0.028f, 0.22f, Palette.White)
            .Cylinder(new Vector3(0f, 0.015f, 0f), 0.05f, 0.03f, head)
            .Ball(new Vector3(0f, 0.3f, 0f), 0.1f, head)
            .Torus(new Vector3(0f, 0.3f, 0f), 0.1f, 0.02f, Palette.Sunny, new Vector3(90f, 0f, 0f))
            .Place("Rattle", p, Vector3.Zero, 0f).Scaled(1.6f), StorableSize.Small, mass: 0.1f);
        PlaySoundOnTouchEvent sound = it.gameObject.AddComponent<PlaySoundOnTouchEvent>();
        sound.clip = SoundLibrary.Get(SoundLibrary.Rattle);
        sound.playInLoop = true;
        RotateOnTouchEvents shake = it.gameObject.AddComponent<RotateOnTouchEvents>();
        shake.target = InteractableBuilder.View(it).GetChild(0);
        shake.startRotation = new Vector3(0f, 0f, -16f);
        shake.endRotation = new Vector3(0f, 0f, 16f);
        shake.duration = 0.125f;
        shake.easeFunction = Ease.InOutSine;
        return it;
    }

    /// <summary>
    /// A balloon on a string. It hangs in the air where it is let go (its body is kinematic at
    /// rest and moves freely only in the hand); its string nudges toys that are pushed into it,
    /// but not while it is carried, when it would sweep across everything on the way.
    /// </summary>
    public static Interactable Balloon(string name, Transform parent, Vector3 position, Color color)
    {
        const float radius = 0.3f, stringLength = 1.1f;
        var size = new Vector3(radius * 2f, radius * 2.3f, radius * 2f);
        Interactable it = InteractableBuilder.Make(name, parent, position, size, mass: 0.05f);
        Transform view = InteractableBuilder.View(it);
        new Prop()
            .Ball(Vector3.Zero, radius, color, new Vector3(1f, 1.15f, 1f))
            .Cone(new Vector3(0f, -radius * 1.15f - 0.02f, 0f), 0.05f, 0.06f, color, new Vector3(180f, 0f, 0f))
            .Cylinder(new Vector3(0f, -radius * 1.15f - 0.05f - stringLength * 0.5f, 0f), 0.008f, stringLength, Palette.White)
            .Place("Balloon", view, Vector3.Zero);
        it.rotationOnDrag = new Vector3(0f, 0f, -8f);

        BoxCollider line = InteractableBuilder.AddBox(it.transform, "String", InteractionLayers.Between, new Vector3(0.06f, stringLength, 0.06f), trigger: false,
            center: new Vector3(0f, -0.05f - stringLength * 0.5f, 0f));
        it.gameObject.AddComponent<ToggleColliderOnTouchEvent>().target = line;

        it.GetComponent<Rigidbody>()!.isKinematic = true;
        ToggleKinematicOnTouchEvent floating = it.gameObject.AddComponent<ToggleKinematicOnTouchEvent>();
        floating.kinematicOnTouchStart = false;
        floating.kinematicOnTouchEnd = true;
        return it;
    }

    private static GameObject Scaled(this GameObject go, float scale)
    {
        go.transform.localScale = new Vector3(scale);
        return go;
    }
}
