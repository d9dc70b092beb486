using Kidloom.Engine.Events;

/// <summary>The character's pick-up voice when a finger lifts it; the touch goes on to the other reactions.</summary>
public sealed class CharacterTouchEvents : TouchEvent
{
    public ICharacterVoices? characterVoices { get; private set; }

    protected override void Awake() => characterVoices = GetComponent<ICharacterVoices>();

    public override bool OnTouchStarted(PointerEventData? eventData)
    {
        characterVoices?.PlayPickupVoice();
        return false;
    }
}
