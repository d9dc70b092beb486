using Kidloom.Engine.Physics;

namespace Kidloom.Hospital.Prefabs;

public static partial class Gadgets
{
    /// <summary>
    /// A remote control lying about: a tap on it counts as a tap on <paramref name="target"/> (the
    /// television it belongs to), so the screen answers from across the room. Its touch box is a
    /// little bigger than the remote, which is small for a child's finger.
    /// </summary>
    public static GameObject RemoteControl(string name, Transform parent, Vector3 position, float yaw, GameObject target)
    {
        GameObject root = new Prop()
            .Box(new Vector3(0f, 0.035f, 0f), new Vector3(0.16f, 0.07f, 0.42f), Palette.Ink, 0.03f)
            .Ball(new Vector3(0f, 0.075f, -0.13f), 0.03f, Palette.Coral, new Vector3(1f, 0.4f, 1f))
            .Ball(new Vector3(-0.035f, 0.075f, -0.02f), 0.022f, Palette.Sunny, new Vector3(1f, 0.4f, 1f))
            .Ball(new Vector3(0.035f, 0.075f, -0.02f), 0.022f, Palette.Mint, new Vector3(1f, 0.4f, 1f))
            .Ball(new Vector3(-0.035f, 0.075f, 0.06f), 0.022f, Palette.Sky, new Vector3(1f, 0.4f, 1f))
            .Ball(new Vector3(0.035f, 0.075f, 0.06f), 0.022f, Palette.Lilac, new Vector3(1f, 0.4f, 1f))
            .Place(name, parent, position, yaw);
        GameObject touch = Parts.Group(TouchName, root.transform, Vector3.Zero);
        touch.layer = InteractionLayers.Touch;
        BoxCollider box = touch.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 0.06f, 0f);
        box.size = new Vector3(0.4f, 0.16f, 0.6f);
        touch.AddComponent<TransferTapEvent>().transferTarget = target;
        return root;
    }
}
