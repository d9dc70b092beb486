using Kidloom.Engine.Storage;
using KidloomKit;

/// <summary>
/// The spoken hint a child hears the very first time anything is picked up (ever: the preference
/// remembers it). A hint already playing is not cut off; the first drag then waits for a later one.
/// Lives beside the game manager and listens to <see cref="Interactable.dragBegan"/>.
/// </summary>
public sealed class FirstDragHint : MonoBehaviour
{
    private Action<Interactable>? _onDragBegan;

    protected override void OnEnable()
    {
        _onDragBegan ??= OnDragBegan;
        Interactable.dragBegan += _onDragBegan;
    }

    protected override void OnDisable() => Interactable.dragBegan -= _onDragBegan;

    private static void OnDragBegan(Interactable _)
    {
        if (Preferences.GetInt(Interactable.FirstPlayPreference, 0) != 0) return;
        SoundKit? kit = GameManager.instance?.soundKit;
        if (kit?.TorturialAudio is null || kit.TorturialAudio.isPlaying) return;
        kit.PlayClip(SceneSound.instance?.YindaoNpc, kit.TorturialAudio);
        Preferences.SetInt(Interactable.FirstPlayPreference, 1);
    }
}
