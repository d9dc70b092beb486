namespace Kidloom.Engine.Animation;

/// <summary>
/// A listener on an animator state. Each animator makes its own instances from the state's
/// factories when it binds its controller, so fields may hold per-character data. Callbacks run
/// inside the animator update: enter when the state starts (at the start of a cross-fade into it),
/// update on every animator update while it plays (also while fading out), exit when it stops
/// (at the end of a cross-fade out of it). Across an instant transition the old state's exit runs
/// before the new state's enter.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
