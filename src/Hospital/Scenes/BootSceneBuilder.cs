namespace Kidloom.Hospital.Scenes;

/// <summary>The boot scene: for now the demonstration play room; the managers join it as they are built.</summary>
public static class BootSceneBuilder
{
    public static void Build() => DemoRoomBuilder.Build();
}
