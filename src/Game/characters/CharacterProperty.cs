/// <summary>The character hub (stand-in: only what the state controller reads).</summary>
public sealed class CharacterProperty : InteractableProperty
{
    public Transform? view { get; private set; }
    public CharacterStateController? stateController { get; private set; }
    public CharacterDisease? disease { get; private set; }
    public InteractableProperty? leftHandInteractable { get; set; }
    public InteractableProperty? rightHandInteractable { get; set; }
    public CharacterAge characterAge;
    public CharacterGender characterGender;
    public CharacterSpecies characterSpecies;
    public Transform? containerHip, containerBody, containerArmUpL, containerArmDwL, containerHandL, containerArmUpR, containerArmDwR, containerHandR;
    public Transform? containerEyesNormal, containerEyesSmile, containerEyesSuprise, containerEyesSick, containerHair, containerHead, containerMouth, containerMouthSick;
    public Transform? containerBeard, containerLegUpL, containerLegDwL, containerLegUpR, containerLegDwR;
    public Transform? headReceiver, bodyReceiver, faceReceiver, leftArmReceiver, rightArmReceiver;

    protected override void Awake()
    {
        base.Awake();
        view = transform.Find("View");
        stateController = GetComponent<CharacterStateController>();
        disease = GetComponent<CharacterDisease>();
    }
}
