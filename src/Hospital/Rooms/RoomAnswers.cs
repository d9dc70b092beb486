using Kidloom.Engine.Audio;
using Kidloom.Engine.Rendering;
using Kidloom.Hospital.Building;
using Kidloom.Hospital.Prefabs;
using L = Kidloom.Hospital.Building.HospitalLayout;

namespace Kidloom.Hospital.Rooms;

/// <summary>
/// How the rooms give their furniture an answer to a tap, composed from the gadget parts: plants
/// rustle and sway, soft things squash, stools spin, screens beep, tills open. A room names the
/// prop by its path under the room.
/// </summary>
internal static class RoomAnswers
{
    public static GameObject Find(RoomContext c, string path) =>
        c.room.Find(path)?.gameObject ?? throw new InvalidOperationException($"{c.room.name} has no {path} to answer taps");

    /// <summary>A plant that sways and rustles.</summary>
    public static GameObject Plant(RoomContext c, string path = "Plant")
    {
        GameObject plant = Find(c, path);
        Gadgets.Tappable(plant);
        Gadgets.Wobble(plant, c.sounds.plantRustle, 6f);
        return plant;
    }

    /// <summary>Squashes and springs with <paramref name="clip"/>; touched anywhere on what it draws (nothing may rest on it).</summary>
    public static GameObject Squash(RoomContext c, string path, AudioClip? clip, float amount = 0.15f)
    {
        GameObject go = Find(c, path);
        Gadgets.Tappable(go);
        Gadgets.Squash(go, clip).scaleBounce = new Vector3(1f + amount, 1f - amount, 1f + amount);
        return go;
    }

    /// <summary>Squashes gently with <paramref name="clip"/>, touched in a box (local) that leaves its top free for what rests there.</summary>
    public static GameObject Squash(RoomContext c, string path, AudioClip? clip, Vector3 centre, Vector3 size, float amount = 0.05f)
    {
        GameObject go = Find(c, path);
        Gadgets.Tappable(go, centre, size);
        Gadgets.Squash(go, clip).scaleBounce = new Vector3(1f + amount, 1f - amount, 1f + amount);
        return go;
    }

    /// <summary>Rocks to and fro with <paramref name="clip"/>.</summary>
    public static GameObject Wobble(RoomContext c, string path, AudioClip? clip, float degrees = 6f)
    {
        GameObject go = Find(c, path);
        Gadgets.Tappable(go);
        Gadgets.Wobble(go, clip, degrees);
        return go;
    }

    /// <summary>A picture on the wall that swings a little on its nail with <paramref name="clip"/>, touched over the picture.</summary>
    public static GameObject WallPicture(RoomContext c, string path, AudioClip? clip)
    {
        GameObject go = Find(c, path);
        // A picture draws no mesh, so the touch box takes the picture's own size.
        Vector2 size = go.GetComponent<SpriteRenderer>()?.sprite?.size ?? new Vector2(0.8f, 0.8f);
        Gadgets.Tappable(go, Vector3.Zero, new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.2f));
        Gadgets.Wobble(go, clip, 6f);
        return go;
    }

    /// <summary>Spins round once with <paramref name="clip"/> (stools, toys).</summary>
    public static GameObject Spin(RoomContext c, string path, AudioClip? clip)
    {
        GameObject go = Find(c, path);
        Gadgets.Tappable(go);
        Gadgets.Spin(go);
        if (clip is not null) Gadgets.Sound(go, clip);
        return go;
    }

    /// <summary>A roller blind over the window the room placed at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static GameObject Blind(RoomContext c, float x, float y, Color cloth) =>
        Gadgets.WindowBlind(c.room, new Vector3(x, y, L.RoomBack - 0.02f), cloth, c.sounds);

    /// <summary>A wall clock on the back wall.</summary>
    public static GameObject Clock(RoomContext c, float x, float y, Color rim) =>
        Gadgets.WallClock("WallClock", c.room, new Vector3(x, y, L.RoomBack - 0.06f), rim);

    /// <summary>A heart monitor whose "Screen" jumps with a beep.</summary>
    public static GameObject Beeps(RoomContext c, string path)
    {
        GameObject monitor = Find(c, path);
        Transform screen = monitor.transform.Find("Screen")!;
        Gadgets.Tappable(monitor, screen.localPosition, new Vector3(0.78f, 0.56f, 0.2f));
        FeedbackActionBounce pulse = Gadgets.Squash(monitor, c.sounds.heartMonitor, screen);
        pulse.scaleBounce = new Vector3(1.12f, 1.12f, 1f);
        return monitor;
    }

    /// <summary>A cash register whose "Drawer" rolls out with the till's bell and back in with its clunk.</summary>
    public static GameObject Till(RoomContext c, string path = "CashRegister")
    {
        GameObject till = Find(c, path);
        Transform drawer = till.transform.Find("Drawer")!;
        Gadgets.Tappable(till, new Vector3(0f, 0.3f, -0.05f), new Vector3(0.8f, 0.7f, 0.7f));
        Gadgets.Slide(till, drawer, drawer.localPosition + new Vector3(0f, 0f, -0.3f), c.sounds.openCashRegister, c.sounds.closeCashRegister, 0.3f);
        return till;
    }
}
