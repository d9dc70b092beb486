using Kidloom.Engine.Audio;
using Kidloom.Engine.Physics;
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Tweening;

namespace Kidloom.Hospital.Prefabs;

/// <summary>
/// Props that answer a tap, and the ways any prop is given an answer. An answer is composed of
/// feedback actions beside a <see cref="TapReaction"/>; the finger finds the prop by a trigger box
/// on the touch layer, a child called <see cref="TouchName"/>. Moving parts are named children.
/// </summary>
public static partial class Gadgets
{
    /// <summary>The child holding a prop's touch box.</summary>
    public const string TouchName = "TapTouch";

    /// <summary>Makes <paramref name="go"/> answer taps in a box (local to it); returns its reaction for actions to join.</summary>
    public static TapReaction Tappable(GameObject go, Vector3 center, Vector3 size)
    {
        GameObject touch = Parts.Group(TouchName, go.transform, Vector3.Zero);
        touch.layer = InteractionLayers.Touch;
        BoxCollider box = touch.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return go.GetComponent<TapReaction>() ?? go.AddComponent<TapReaction>();
    }

    /// <summary>Makes <paramref name="go"/> answer taps over the whole of what it draws. Only for props nothing rests on.</summary>
    public static TapReaction Tappable(GameObject go)
    {
        Bounds b = LocalBounds(go.transform);
        return Tappable(go, b.center, b.size + new Vector3(0.1f));
    }

    /// <summary>Plays <paramref name="clips"/> in turn, one per tap.</summary>
    public static FeedbackActionPlayClip Sound(GameObject go, params AudioClip?[] clips)
    {
        FeedbackActionPlayClip play = go.AddComponent<FeedbackActionPlayClip>();
        play.clips = clips;
        return play;
    }

    /// <summary>Squash and spring of <paramref name="part"/> (the prop itself when null), with its own sound instead of the tap pop.</summary>
    public static FeedbackActionBounce Squash(GameObject go, AudioClip? clip, Transform? part = null)
    {
        FeedbackActionBounce bounce = go.AddComponent<FeedbackActionBounce>();
        bounce.target = part ?? go.transform;
        bounce.playFeedbackSound = clip is null;
        if (clip is not null) Sound(go, clip);
        return bounce;
    }

    /// <summary>Rocks the prop a few degrees to and fro about its base (plants, stands, toys).</summary>
    public static FeedbackActionRotateLoop Wobble(GameObject go, AudioClip? clip, float degrees = 7f, Transform? part = null)
    {
        FeedbackActionRotateLoop rock = go.AddComponent<FeedbackActionRotateLoop>();
        rock.target = part ?? go.transform;
        Vector3 rest = rock.target.localEulerAngles;
        rock.finalRotation = new Vector3(rest.X, rest.Y, rest.Z + degrees);
        rock.duration = 0.18f;
        rock.loops = 4;
        rock.easeFunction = Ease.InOutSine;
        if (clip is not null) Sound(go, clip);
        return rock;
    }

    /// <summary>One full turn about the vertical, springing round (a toy, a stool).</summary>
    public static FeedbackActionRotateLoop Spin(GameObject go, Transform? part = null)
    {
        FeedbackActionRotateLoop spin = go.AddComponent<FeedbackActionRotateLoop>();
        spin.target = part ?? go.transform;
        Vector3 rest = spin.target.localEulerAngles;
        spin.finalRotation = new Vector3(rest.X, rest.Y + 360f, rest.Z);
        spin.duration = 0.7f;
        spin.loops = 1;
        spin.easeFunction = Ease.OutBack;
        return spin;
    }

    /// <summary>A part sliding between two local positions with a sound each way (drawers, trays, doors).</summary>
    public static FeedbackActionMoveTransform Slide(GameObject go, Transform part, Vector3 open, AudioClip? openClip, AudioClip? closeClip = null, float seconds = 0.35f)
    {
        FeedbackActionMoveTransform move = go.AddComponent<FeedbackActionMoveTransform>();
        move.target = part;
        move.positionOnDisabled = part.localPosition;
        move.positionOnEnabled = open;
        move.tweenerTimeOnEnabled = seconds;
        move.tweenerTimeOnDisabled = seconds;
        move.tweenerEaseOnEnabled = Ease.OutBack;
        move.tweenerEaseOnDisabled = Ease.OutQuad;
        Toggled(go, openClip, closeClip ?? openClip);
        return move;
    }

    /// <summary>A sound for each state of a toggle: the first plays on the first tap (on, open), the other on the next.</summary>
    public static FeedbackActionToggleAudioClip Toggled(GameObject go, AudioClip? onClip, AudioClip? offClip)
    {
        FeedbackActionToggleAudioClip clip = go.AddComponent<FeedbackActionToggleAudioClip>();
        clip.activeClip = onClip;
        clip.inactiveClip = offClip;
        return clip;
    }

    /// <summary>Shows or hides <paramref name="target"/> on each tap.</summary>
    public static FeedbackActionToggleGameObject Toggle(GameObject go, GameObject target, bool shownOnStart = false)
    {
        FeedbackActionToggleGameObject toggle = go.AddComponent<FeedbackActionToggleGameObject>();
        toggle.target = target;
        toggle.activeOnStart = shownOnStart;
        return toggle;
    }

    /// <summary>The box round everything <paramref name="root"/> draws, in its own space.</summary>
    public static Bounds LocalBounds(Transform root)
    {
        bool any = false;
        var b = new Bounds();
        foreach (MeshFilter filter in root.GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            if (filter.sharedMesh is not { } mesh) continue;
            Bounds m = mesh.bounds;
            for (int i = 0; i < 8; i++)
            {
                Vector3 corner = new((i & 1) == 0 ? m.min.X : m.max.X, (i & 2) == 0 ? m.min.Y : m.max.Y, (i & 4) == 0 ? m.min.Z : m.max.Z);
                Vector3 p = root.InverseTransformPoint(filter.transform.TransformPoint(corner));
                if (!any) b = new Bounds(p, Vector3.Zero);
                else b.Encapsulate(p);
                any = true;
            }
        }
        return any ? b : new Bounds(new Vector3(0f, 0.5f, 0f), Vector3.One);
    }

    private static Material? s_glowing, s_halo;

    /// <summary>Vertex colours without shading: screens, bulbs and glowing things.</summary>
    public static Material Glowing => s_glowing ??= new Material(ShaderKind.Unlit, "Glowing");

    /// <summary>A soft see-through warm light around a bulb.</summary>
    public static Material Halo
    {
        get
        {
            if (s_halo is not null) return s_halo;
            s_halo = new Material(ShaderKind.Transparent, "Halo") { color = new Color(1f, 0.93f, 0.6f, 0.28f) };
            s_halo.SetFloat(Material.RimStrength, 0f);
            return s_halo;
        }
    }
}
