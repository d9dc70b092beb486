using Kidloom.Engine.Animation;
using Kidloom.Engine.Devices;
using P = CharacterAnimatorParameters;

namespace Kidloom.Hospital.Scenes;

/// <summary>
/// Walks the whole cast through every posture and gesture together, over and over: standing and
/// blinking, each gesture in turn, looking at each hand, seated on a chair, clapping, lying in a
/// bed, opening the mouth and eating. Chairs and beds show only while they are used. Space takes
/// over from the clock: the first press starts again from the top, each further press moves one
/// step on (scripts use it to take one screenshot per step, whatever the frame rate).
/// </summary>
public sealed class CharacterShowcaseDirector : MonoBehaviour
{
    /// <summary>One member of the line-up and its furniture.</summary>
    public sealed class Member
    {
        public CharacterProperty character = null!;
        public GameObject? chair;
        public GameObject? bed;
        public float lyingYaw;

        /// <summary>Where it stands, and how high it is lifted onto its bed while lying.</summary>
        public Vector3 standingAt;
        public float mattressTop;
    }

    private enum Act { Stand, Gesture, LookRight, LookLeft, Sit, Clap, Lie, OpenMouth, Eat }

    private readonly record struct Step(string name, Act act, float seconds, string trigger = "");

    private static readonly Step[] s_steps =
    [
        new("stand", Act.Stand, 3f),
        new("wave", Act.Gesture, 2.4f, P.RandomPose1),
        new("stretch", Act.Gesture, 2.6f, P.RandomPose2),
        new("hop", Act.Gesture, 1.8f, P.RandomPose3),
        new("look around", Act.Gesture, 3f, P.RandomPose4),
        new("shrug", Act.Gesture, 1.9f, P.RandomPoseShrug),
        new("thumbs up", Act.Gesture, 2.1f, P.RandomLike1),
        new("cheer", Act.Gesture, 1.9f, P.RandomLike2),
        new("hug", Act.Gesture, 2.2f, P.RandomLike3),
        new("twirl", Act.Gesture, 1.6f, P.DressUp),
        new("look right", Act.LookRight, 1.4f),
        new("look left", Act.LookLeft, 1.4f),
        new("sit", Act.Sit, 2.6f),
        new("clap", Act.Clap, 2f),
        new("lie", Act.Lie, 3f),
        new("stand up", Act.Stand, 1.2f),
        new("open mouth", Act.OpenMouth, 1.2f),
        new("eat", Act.Eat, 2f),
    ];

    public readonly List<Member> members = new();

    private int _step = -1;
    private float _left;
    private bool _byKey;

    /// <summary>The name of the step playing now (for the log and tests).</summary>
    public string stepName => _step >= 0 ? s_steps[_step].name : "";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
        {
            // The first press starts again from the top and stops the clock: from then on each press is one step.
            if (!_byKey) _step = -1;
            _byKey = true;
            Advance();
            return;
        }
        if (_byKey) return;
        _left -= Time.deltaTime;
        if (_left > 0f) return;
        Advance();
    }

    private void Advance()
    {
        _step = (_step + 1) % s_steps.Length;
        _left += s_steps[_step].seconds;
        if (_left <= 0f) _left = s_steps[_step].seconds;
        Debug.Log("Showcase: " + s_steps[_step].name);
        foreach (Member m in members) Play(m, s_steps[_step]);
    }

    private static void Play(Member m, Step step)
    {
        if (m.character.GetComponent<CharacterStateController>() is not { } state) return;
        Animator? animator = m.character.view?.GetComponent<Animator>();
        bool sitting = step.act is Act.Sit or Act.Clap;
        bool lying = step.act == Act.Lie;
        m.chair?.SetActive(sitting);
        m.bed?.SetActive(lying);
        m.character.transform.localRotation = Rotation.Euler(0f, lying ? m.lyingYaw : 0f, 0f);
        m.character.transform.localPosition = m.standingAt + new Vector3(0f, lying ? m.mattressTop : 0f, 0f);
        switch (step.act)
        {
            case Act.Stand:
                state.StopLookingHand();
                state.SetState(CharacterState.Idle);
                break;
            case Act.Gesture:
                state.SetState(CharacterState.Idle);
                animator?.SetTrigger(step.trigger);
                break;
            case Act.LookRight:
                state.LookAtHand(CharacterBodyPart.LeftArm);
                break;
            case Act.LookLeft:
                state.LookAtHand(CharacterBodyPart.RightArm);
                break;
            case Act.Sit:
                state.StopLookingHand();
                state.SetState(CharacterState.Seated);
                break;
            case Act.Clap:
                animator?.SetTrigger(P.Clap);
                break;
            case Act.Lie:
                state.SetState(CharacterState.LyingDown);
                break;
            case Act.OpenMouth:
                state.SetState(CharacterState.OpeningMouth);
                break;
            case Act.Eat:
                state.SetState(CharacterState.Eating);
                break;
        }
    }
}
