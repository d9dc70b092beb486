using Kidloom.Engine.Audio;
using Kidloom.Engine.Events;
using Kidloom.Game.Tests.interaction;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.gadgets;

/// <summary>Tap props built on the bare interaction room: helpers to make a prop, tap it and listen to the sound kit.</summary>
internal static class GadgetScene
{
    /// <summary>Loads the room with <paramref name="dress"/> building the props before anything wakes.</summary>
    public static InteractionScene Load(TestWorld world, Action<InteractionScene> dress) => InteractionScene.Load(world, dress);

    public static GameObject Prop(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        return go;
    }

    public static void Tap(TapReaction reaction, Vector2 at = default) => reaction.OnPointerClick(new PointerEventData { position = at });

    /// <summary>True while an effects source of the kit plays <paramref name="clip"/>.</summary>
    public static bool Playing(InteractionScene s, AudioClip? clip) =>
        clip is not null && s.manager.soundKit!.sfxChannels.Any(c => c is not null && c.clip == clip && c.isPlaying);

    public static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, (int)(48000 * seconds), 1, 48000);
}

/// <summary>An action that writes its name into a shared list when played.</summary>
internal sealed class RecordingAction : MonoBehaviour, IFeedbackAction
{
    public List<string>? log;
    public readonly List<PointerEventData?> events = new();

    public void PlayFeedbackAction(PointerEventData? eventData)
    {
        events.Add(eventData);
        log?.Add(gameObject.name + ":" + GetType().Name + "#" + GetComponents<RecordingAction>().ToList().IndexOf(this));
    }
}
