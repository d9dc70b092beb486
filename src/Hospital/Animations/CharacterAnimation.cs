using Kidloom.Engine.Animation;

namespace Kidloom.Hospital.Animations;

/// <summary>Gives a built character its animator (on "View", with the clip-event receiver) and the controller of its body.</summary>
public static class CharacterAnimation
{
    public static Animator? Install(GameObject root, CharacterAge age, CharacterSpecies species)
    {
        Transform? view = root.transform.Find("View");
        if (view is null)
        {
            Debug.LogError($"<color=red>Character {root.name} has no View; it cannot be animated</color>");
            return null;
        }
        Animator animator = view.GetComponent<Animator>() ?? view.gameObject.AddComponent<Animator>();
        if (view.GetComponent<CharacterAnimationEvents>() is null) view.gameObject.AddComponent<CharacterAnimationEvents>();
        animator.runtimeAnimatorController = CharacterAnimatorControllers.For(CharacterBodyKinds.Of(age, species), view);
        return animator;
    }
}
