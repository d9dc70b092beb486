using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Kidloom.Engine.Physics;

/// <summary>
/// Makes its object move under physics. Colliders on the object and on children without a body of
/// their own form its shape. Before each step the body follows code that wrote its transform (a
/// kinematic body gets the velocity that carries it there, so contacts and triggers see it move);
/// after each step a dynamic body writes its world pose back. Velocities are world space, metres
/// and radians per second.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private CollisionDetectionMode _detection = CollisionDetectionMode.ContinuousSpeculative;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal JRigidBody? jitter;
    /// <summary>The solver body kept, empty and static, while this one is switched off; <see cref="parkedWorld"/> is the world it belongs to.</summary>
    internal JRigidBody? parkedJitter;
    internal int parkedWorld;
    internal readonly List<Collider> colliders = new(2);
    internal int worldIndex = -1;
    internal int seenChangeCount = int.MinValue;
    internal Transform? worldTransform;
    /// <summary>The last step after which the solver had this body awake.</summary>
    internal int awakeStep = int.MinValue;
    internal bool massDirty;
    /// <summary>A kinematic body that was given a carrying velocity for the last step.</summary>
    internal bool carried;
    /// <summary>Code changed velocity or forces since the last step, so the step must look at this body even if it slept.</summary>
    internal bool touchedByCode;
    internal bool hasMovePosition, hasMoveRotation, writeBackMove;
    internal Vector3 movePosition;
    internal Quaternion moveRotation = Quaternion.Identity;
    internal Vector3 preStepVelocity;
    /// <summary>Half the thinnest extent of the body's solid shapes, metres (see <see cref="PhysicsWorld.UpdateSweeping"/>).</summary>
    internal float thinnestHalf = float.PositiveInfinity;
    internal bool sweepAllowed => _detection != CollisionDetectionMode.Discrete;

    /// <summary>Kilograms, above zero.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.LogWarning($"Rigidbody on {name}: mass {value} must be above zero; kept {_mass}.");
                return;
            }
            _mass = value;
            PhysicsWorld.MarkMassDirty(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (jitter is not null) jitter.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by code; it pushes dynamic bodies and is not pushed. Switching either way stops the body.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            carried = false;
            if (jitter is null) return;
            jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            if (!value) PhysicsWorld.MarkMassDirty(this);
            jitter.SetActivationState(true);
            touchedByCode = true;
        }
    }

    /// <summary>Linear drag per second: 0 keeps speed, larger values slow the body faster.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, float.IsFinite(value) ? value : 0f);
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, float.IsFinite(value) ? value : 0f);
            ApplyDamping();
        }
    }

    /// <summary>The same as <see cref="drag"/>.</summary>
    public float linearDamping { get => drag; set => drag = value; }
    /// <summary>The same as <see cref="angularDrag"/>.</summary>
    public float angularDamping { get => angularDrag; set => angularDrag = value; }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (jitter is not null) jitter.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>The same as <c>constraints</c> set to or cleared of <see cref="RigidbodyConstraints.FreezeRotation"/>.</summary>
    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _detection;
        set
        {
            _detection = value;
            if (jitter is not null && value == CollisionDetectionMode.Discrete) jitter.EnableCcd = false;
        }
    }

    /// <summary>Metres per second, world space.</summary>
    public Vector3 velocity
    {
        get => jitter is null ? _velocity : (Vector3)jitter.Velocity;
        set
        {
            if (!PhysicsWorld.IsFinite(value)) return;
            _velocity = value;
            if (jitter is null) return;
            touchedByCode = true;
            jitter.Velocity = value;
            if (value != Vector3.Zero) jitter.SetActivationState(true);
        }
    }

    /// <summary>The same as <see cref="velocity"/>.</summary>
    public Vector3 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => jitter is null ? _angularVelocity : (Vector3)jitter.AngularVelocity;
        set
        {
            if (!PhysicsWorld.IsFinite(value)) return;
            _angularVelocity = value;
            if (jitter is null) return;
            touchedByCode = true;
            jitter.AngularVelocity = value;
            if (value != Vector3.Zero) jitter.SetActivationState(true);
        }
    }

    /// <summary>The body's world position (the transform's until the body is in the world). Setting it moves body and transform at once.</summary>
    public Vector3 position
    {
        get => jitter is null ? transform.position : (Vector3)jitter.Position;
        set
        {
            transform.position = value;
            if (jitter is null) return;
            jitter.Position = value;
            seenChangeCount = transform.changeCount;
        }
    }

    /// <summary>The body's world rotation. Setting it turns body and transform at once.</summary>
    public Quaternion rotation
    {
        get => jitter is null ? transform.rotation : (Quaternion)jitter.Orientation;
        set
        {
            transform.rotation = value;
            if (jitter is null) return;
            jitter.Orientation = Quaternion.Normalize(value);
            seenChangeCount = transform.changeCount;
        }
    }

    /// <summary>The body's origin in world space (shapes are measured about it).</summary>
    public Vector3 worldCenterOfMass => position;

    /// <summary>Moves the body to <paramref name="target"/> during the next step: a kinematic body is carried there (pushing what is in the way), a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!PhysicsWorld.IsFinite(target)) return;
        movePosition = target;
        hasMovePosition = true;
        touchedByCode = true;
    }

    /// <summary>Turns the body to <paramref name="target"/> during the next step, as <see cref="MovePosition"/> does.</summary>
    public void MoveRotation(Quaternion target)
    {
        moveRotation = Quaternion.Normalize(target);
        hasMoveRotation = true;
        touchedByCode = true;
    }

    /// <summary>Pushes the body through its origin. Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (jitter is null || _isKinematic || !PhysicsWorld.IsFinite(force)) return;
        touchedByCode = true;
        jitter.Velocity = jitter.Velocity + (JVector)VelocityChangeOf(force, mode);
        jitter.SetActivationState(true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Turns the body; <paramref name="torque"/> is about world axes (N·m, or per mode).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (jitter is null || _isKinematic || !PhysicsWorld.IsFinite(torque)) return;
        float dt = Time.fixedDeltaTime;
        JVector t = torque;
        JVector change;
        switch (mode)
        {
            case ForceMode.VelocityChange: change = t; break;
            case ForceMode.Acceleration: change = t * dt; break;
            default:
                JSymmetricMatrix inv = jitter.Data.InverseInertiaWorld;
                change = JVector.Transform(t, inv) * (mode == ForceMode.Force ? dt : 1f);
                break;
        }
        touchedByCode = true;
        jitter.AngularVelocity = jitter.AngularVelocity + change;
        jitter.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (jitter is null || _isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - position, force), mode);
    }

    /// <summary>The world velocity of a point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - position);

    public void WakeUp()
    {
        if (jitter is null) return;
        touchedByCode = true;
        jitter.SetActivationState(true);
    }
    public void Sleep() => jitter?.SetActivationState(false);
    public bool IsSleeping() => jitter is not null && !jitter.IsActive;

    internal Vector3 VelocityChangeOf(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * (Time.fixedDeltaTime / _mass),
        ForceMode.Acceleration => v * Time.fixedDeltaTime,
        ForceMode.Impulse => v / _mass,
        _ => v,
    };

    /// <summary>Copies every setting onto a freshly created solver body.</summary>
    internal void ApplySettings(JRigidBody body)
    {
        jitter = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotionAxes(_constraints);
        PhysicsWorld.ApplySleepSettings(body);
        ApplyDamping();
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        touchedByCode = true; // the first step must look at it even before the solver reports it awake
        PhysicsWorld.MarkMassDirty(this);
    }

    /// <summary>Keeps the velocity in the component while the body is out of the world.</summary>
    internal void Forget()
    {
        if (jitter is not null)
        {
            _velocity = jitter.Velocity;
            _angularVelocity = jitter.AngularVelocity;
        }
        jitter = null;
    }

    private void ApplyDamping()
    {
        if (jitter is null) return;
        float dt = Time.fixedDeltaTime;
        // Drag is per second; the solver damps a fraction per step.
        jitter.Damping = (_drag * dt / (1f + _drag * dt), _angularDrag * dt / (1f + _angularDrag * dt));
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        MotionAxes axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal override void HandleEnable() => PhysicsWorld.AddBody(this);
    internal override void HandleDisable() => PhysicsWorld.RemoveBody(this);
    internal override void HandleDestroy() => PhysicsWorld.DropParked(this);
}
