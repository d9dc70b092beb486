namespace Kidloom.Hospital.Prefabs;

public static partial class Machines
{
    /// <summary>A monitor on a stand showing a friendly green heartbeat line, as a prop to bake into a desk.</summary>
    public static Prop Monitor(Color body) => new Prop()
        .Cylinder(new Vector3(0f, 0.04f, 0f), 0.25f, 0.08f, body)
        .Cylinder(new Vector3(0f, 0.35f, 0f), 0.05f, 0.6f, body)
        .Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.65f, 0.14f), body, 0.07f)
        .Add(MonitorScreen(), new Vector3(0f, 0.87f, 0f));

    /// <summary>
    /// A heart monitor: its stand and case as "Body", and the "Screen" with the heartbeat line as a
    /// part of its own, so it can blink and pulse. <paramref name="pedestal"/> puts it on a cabinet of that height.
    /// </summary>
    public static GameObject HeartMonitor(string name, Transform parent, Vector3 position, float pedestal = 0f)
    {
        Transform root = Root(name, parent, position, 0f);
        var body = new Prop()
            .Cylinder(new Vector3(0f, 0.04f, 0f), 0.25f, 0.08f, Palette.White)
            .Cylinder(new Vector3(0f, 0.35f, 0f), 0.05f, 0.6f, Palette.White)
            .Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.65f, 0.14f), Palette.White, 0.07f);
        if (pedestal > 0f) body.Box(new Vector3(0f, -pedestal * 0.5f, 0f), new Vector3(0.5f, pedestal, 0.4f), Palette.White, 0.08f);
        body.Place("Body", root, Vector3.Zero);
        MonitorScreen().Place("Screen", root, new Vector3(0f, 0.87f, 0f));
        return root.gameObject;
    }

    /// <summary>The dark screen with its heartbeat line, centred on its middle, facing -Z.</summary>
    private static Prop MonitorScreen() => new Prop()
        .Panel(new Vector3(0f, 0f, -0.075f), new Vector2(0.74f, 0.5f), Palette.Hex(0x2D3A55))
        .Box(new Vector3(-0.2f, -0.02f, -0.09f), new Vector3(0.22f, 0.03f, 0.01f), Palette.Mint, 0f)
        .Box(new Vector3(0f, 0.05f, -0.09f), new Vector3(0.05f, 0.2f, 0.01f), Palette.Mint, 0f, new Vector3(0f, 0f, 20f))
        .Box(new Vector3(0.2f, -0.02f, -0.09f), new Vector3(0.22f, 0.03f, 0.01f), Palette.Mint, 0f);
}
