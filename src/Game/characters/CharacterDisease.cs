/// <summary>Whether the character is sick (stand-in until the disease lands).</summary>
public sealed class CharacterDisease : MonoBehaviour
{
    public bool isInfected { get; set; }
}
