/// <summary>
/// The parts of a character's state controller that the character model drives: the pose shown
/// in the dock, re-applying the remembered posture, standing up, and looking at a hand. Without
/// one a character keeps whatever pose its rig has.
/// </summary>
public interface ICharacterStateControl
{
    /// <summary>Shows the dock pose without changing the remembered posture.</summary>
    void ShowInSelectionBar();

    /// <summary>Re-applies the remembered posture (after a passing state, or when the location shows again).</summary>
    void ReapplyState();

    /// <summary>Makes the character stand (remembered).</summary>
    void SetIdle();

    void LookAtHand(CharacterBodyPart bodyPart);

    void StopLookingHand();
}
