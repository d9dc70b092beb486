using Kidloom.Hospital.Effects;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// A test scene of the stock effects: the eight bursts in a row in a plain room, shown every two
/// seconds (tap, smoke, success, love, clothes, cure, infection, confetti, left to right).
/// </summary>
public static class EffectsShowcaseBuilder
{
    public const string SceneName = "EffectsShowcase";

    public static void Build()
    {
        PlainRoomBuilder.BuildCameras();
        var room = new GameObject("Room");
        PlainRoomBuilder.BuildShell(room.transform);
        EffectsRig.Build();
        var parade = new GameObject("Parade");
        parade.transform.position = new Vector3(0f, 0f, 1f);
        parade.AddComponent<EffectsParade>();
    }
}
