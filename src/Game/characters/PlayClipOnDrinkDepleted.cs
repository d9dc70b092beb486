using Kidloom.Engine.Audio;
using KidloomKit;

/// <summary>The sound of the last sip (a slurp, a squeak of the bottle).</summary>
public sealed class PlayClipOnDrinkDepleted : MonoBehaviour, IDrinkPropertyEvent
{
    public AudioClip? drinkDepletedClip;

    public void OnDrinkRefill() { }

    public void OnDrinkDepleted() => SoundKit.Play(drinkDepletedClip);
}
