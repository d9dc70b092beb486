using Kidloom.Engine.Animation;
using Kidloom.Engine.Physics;
using Kidloom.Hospital.Animations;
using Kidloom.Hospital.Interaction;

namespace Kidloom.Hospital.Prefabs.Characters;

/// <summary>
/// Makes one character from a <see cref="CharacterDescription"/>. Every character shares one
/// layout: on the root the body, <see cref="Interactable"/>, <see cref="CharacterProperty"/>,
/// voices and touch events; below it ChildNames.SurfaceCollider, ChildNames.BetweenInteractablesCollider,
/// ChildNames.TouchDetector, ChildNames.InteractionTarget, "View" (the animator and the body rig), the five
/// receiver nodes and a soft shadow. Each body region has a finger collider on its pivot.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Builds the character standing at world <paramref name="position"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static CharacterProperty Build(string name, Transform parent, Vector3 position, CharacterDescription d, float yaw = 0f)
    {
        // Built at the origin, so the root's space is the world's while parts are fitted; inactive,
        // so every component wakes once all are in place (the state controller finds its rig).
        var root = new GameObject(name);
        root.SetActive(false);
        GameObject viewObject = Parts.Group(ChildNames.View, root.transform, Vector3.Zero);
        viewObject.AddComponent<Animator>();
        bool pet = d.species is CharacterSpecies.Cat or CharacterSpecies.Dog or CharacterSpecies.Pig;
        CharacterFigure figure = pet ? PetLook.Build(viewObject.transform, d) : HumanoidLook.Build(viewObject.transform, d);

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.mass = pet ? 0.6f : 1f;
        body.drag = 0.4f;
        body.angularDrag = 2f;
        body.collisionDetectionMode = CollisionDetectionMode.Discrete;
        // Characters land on their feet: they never tip over.
        body.constraints = RigidbodyConstraints.FreezeRotation;

        var extent = new Vector3(figure.width, figure.height, figure.depth);
        var middle = new Vector3(0f, figure.height * 0.5f, pet ? -figure.headRadius * 0.3f : 0f);
        InteractableBuilder.AddBox(root.transform, ChildNames.SurfaceCollider, InteractionLayers.Resting, extent * new Vector3(0.7f, 1f, 0.8f), trigger: false, middle);
        InteractableBuilder.AddBox(root.transform, ChildNames.BetweenInteractablesCollider, InteractionLayers.Between, extent * new Vector3(0.75f, 1f, 0.85f), trigger: false, middle);
        // Thinner than the body regions' detectors, which lie in front of it and take the finger first.
        InteractableBuilder.AddBox(root.transform, ChildNames.TouchDetector, InteractionLayers.Touch, extent * new Vector3(1.05f, 1.05f, 0.6f), trigger: true, middle);
        Parts.Group(ChildNames.InteractionTarget, root.transform, figure.bodyCentre);

        Interactable interactable = root.AddComponent<Interactable>();
        interactable.interactableType = InteractableType.Character;
        interactable.scaleOnDrag = new Vector3(1.06f);
        interactable.rotationOnDrag = new Vector3(0f, 0f, -6f);
        interactable.interactionRadius = 0.3f;

        CharacterProperty character = root.AddComponent<CharacterProperty>();
        character.characterAge = d.age;
        character.characterGender = d.gender;
        character.characterSpecies = d.species;
        figure.AssignTo(character);
        CharacterAnimation.Install(root, d.age, d.species);
        root.AddComponent<CharacterStateController>();
        root.AddComponent<CharacterVoices>();
        root.AddComponent<CharacterTouchEvents>();
        CharacterDress.AddLooks(root, character, figure, d);

        AddReceivers(root.transform, character, figure, d.age);
        character.touchDetectors = AddFingerColliders(character, figure);
        // 6 cm above the feet whatever the character's size, so a rug under them does not cover it.
        GameObject blob = Parts.Shadow(root.transform, new Vector3(0f, 0.06f / MathF.Max(0.1f, d.scale), middle.Z), figure.width * 1.5f, figure.depth * 1.6f, underObject: true);
        CharacterShadowController shadow = root.AddComponent<CharacterShadowController>();
        shadow.shadowTransform = blob.transform;
        shadow.shadowScale = blob.transform.localScale;

        root.transform.SetParent(parent, false);
        root.transform.position = position;
        root.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        root.transform.localScale = new Vector3(d.scale);
        root.SetActive(true);
        return character;
    }

    /// <summary>Where the hand receivers stand on an upright character of each age (root space).</summary>
    public static Vector3 StandingHand(CharacterAge age, CharacterFigure figure) => age switch
    {
        CharacterAge.Adult => new Vector3(0.6f, 0.76f, -0.16f),
        CharacterAge.Teen => new Vector3(0.5f, 0.48f, -0.1f),
        CharacterAge.Kid => new Vector3(0.45f, 0.29f, -0.1f),
        CharacterAge.Baby => new Vector3(0.45f, 0.13f, -0.03f),
        // A pet's "hands" are its front paws.
        _ => new Vector3(figure.width * 0.3f, 0.1f, figure.headCentre.Z),
    };

    private static void AddReceivers(Transform root, CharacterProperty c, CharacterFigure f, CharacterAge age)
    {
        float r = f.headRadius;
        c.headReceiver = Receiver(root, ChildNames.HeadReceiver, CharacterBodyPart.Head, Vector3.Zero, f.headCentre, new Vector3(r * 2.3f));
        c.bodyReceiver = Receiver(root, ChildNames.BodyReceiver, CharacterBodyPart.WholeBody, Vector3.Zero, f.bodyCentre, f.bodySize * 1.05f);
        c.faceReceiver = Receiver(root, ChildNames.FaceReceiver, CharacterBodyPart.Face, Vector3.Zero, f.faceCentre, new Vector3(r * 1.5f, r * 1.1f, r * 0.8f));
        Vector3 hand = StandingHand(age, f);
        float size = MathF.Max(0.3f, hand.Y * 0.7f);
        // The hand's box sits on its node, so it follows the hand when a posture moves the node.
        var right = new Vector3(-hand.X, hand.Y, hand.Z);
        c.leftArmReceiver = Receiver(root, ChildNames.LeftArmReceiver, CharacterBodyPart.LeftArm, hand, hand, new Vector3(size));
        c.rightArmReceiver = Receiver(root, ChildNames.RightArmReceiver, CharacterBodyPart.RightArm, right, right, new Vector3(size));
    }

    /// <summary>A receiver node at <paramref name="node"/> whose trigger box sits at root-space <paramref name="centre"/>.</summary>
    private static Transform Receiver(Transform root, string name, CharacterBodyPart part, Vector3 node, Vector3 centre, Vector3 size)
    {
        GameObject go = Parts.Group(name, root, node);
        go.layer = InteractionLayers.Receivers;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = centre - node;
        go.AddComponent<CharacterExtremityReceiver>().receiverBodyPart = part;
        return go.transform;
    }

    private static Collider[] AddFingerColliders(CharacterProperty c, CharacterFigure f)
    {
        var found = new List<Collider>();
        float r = f.headRadius;
        void Add(string name, Transform? pivot, CharacterBodyPart part, Vector3 at, Vector3 size)
        {
            if (pivot is null) return;
            var go = new GameObject(name) { layer = InteractionLayers.Touch };
            go.transform.SetParent(pivot, false);
            go.transform.position = at;
            BoxCollider box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = size;
            go.AddComponent<CharacterExtremityTouchDetector>().detectorBodyPart = part;
            found.Add(box);
        }
        Add("HeadTouch", c.containerHead, CharacterBodyPart.Head, f.headCentre, new Vector3(r * 2.2f, r * 2.1f, r * 2f));
        Add("FaceTouch", c.containerHead, CharacterBodyPart.Face, f.faceCentre + new Vector3(0f, 0f, -r * 0.35f), new Vector3(r * 1.3f, r * 0.9f, r * 0.4f));
        Add("BodyTouch", c.containerBody, CharacterBodyPart.BodyTop, f.bodyCentre, f.bodySize * new Vector3(1.15f, 1.1f, 1.2f));
        float hand = MathF.Max(0.18f, r * 0.6f);
        if (c.containerHandL is not null) Add("HandTouchL", c.containerHandL, CharacterBodyPart.LeftArm, c.containerHandL.position, new Vector3(hand));
        if (c.containerHandR is not null) Add("HandTouchR", c.containerHandR, CharacterBodyPart.RightArm, c.containerHandR.position, new Vector3(hand));
        return found.ToArray();
    }
}
