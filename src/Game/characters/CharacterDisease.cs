using KidloomKit;
/// <summary>
/// Whether the character is sick and with which virus. Sick, it shows the sick eyes, and the sick
/// mouth while its mouth is closed; the virus travels hidden inside it until a cure lets it out.
/// </summary>
public sealed class CharacterDisease : MonoBehaviour
{
    public bool isInfected { get; private set; }

    /// <summary>Where the signs of a virus show on the character (spots on the face).</summary>
    public Transform? characterDiseasesContainer;

    /// <summary>A virus that infects the character at start.</summary>
    public Virus? virusOnStart;

    public CharacterProperty? character { get; private set; }
    public Virus? infectionVirus { get; private set; }

    protected override void Awake() => character = GetComponent<CharacterProperty>();

    protected override void Start()
    {
        if (virusOnStart is not null && character is not null) virusOnStart.InfectCharacter(character);
    }

    /// <summary>Infects the character; a second virus replaces the first without letting it out.</summary>
    public void SetVirus(Virus newVirus)
    {
        infectionVirus = newVirus;
        SetInfected(true);
    }

    /// <summary>Throws the virus out of the character and plays the cured sound.</summary>
    public void CureInfection()
    {
        Virus? virus = infectionVirus;
        infectionVirus = null;
        virus?.ReleaseInfection(true);
        SetInfected(false);
        SoundKit.Play(SceneSound.exists ? SceneSound.instance!.characterCured : null);
    }

    /// <summary>A machine's cure: the virus is put down at <paramref name="releasePosition"/>, silently.</summary>
    public void CureInfectionAndReleaseVirusAtPosition(Vector3 releasePosition)
    {
        Virus? virus = infectionVirus;
        infectionVirus = null;
        virus?.ReleaseInfectionAtPosition(releasePosition);
        SetInfected(false);
    }

    private void SetInfected(bool infected)
    {
        bool changed = isInfected != infected;
        isInfected = infected;
        if (character?.stateController is { } states)
        {
            states.SetMouthVisible(states.isOpeningMouth);
            states.ShowEyesNormal();
        }
        if (changed && Trace.enabled && character is not null)
            Trace.EmitRaw("character", "name", Trace.PathOf(character.gameObject), "op", "disease", "infected", infected ? "true" : "false");
    }
}
