/*
 * Stores a pose relative to the parent and derives the world pose from it when asked. Pose setters
 * end in MarkChanged, which flags the whole subtree, and world reads go through UpdateWorld, which
 * brings the ancestors up to date first. World setters convert their value into the parent's space
 * and then store it as a local pose. SetParent keeps the two ends of a link, _parent and the
 * parent's _children, in step with the scene's root list, and only then refreshes active state and
 * sends notifications.
 */
namespace Kidloom.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with the ordered children.
/// World matrices are cached and recomputed only after this transform or an ancestor changed.
/// A transform keeps the Euler angles it was given, so (160, 0, 0) reads back as (160, 0, 0).
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new(2);
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _eulerHint;
    /// <summary>
    /// Starts true because the zero angles in _eulerHint already describe the identity rotation.
    /// Code that writes _localRotation without knowing the angles must clear it, or
    /// localEulerAngles would return stale values.
    /// </summary>
    private bool _eulerHintValid = true;

    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Kept beside the matrix so that rotation can be read without scale mixed into it.
    /// </summary>
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    /// <summary>
    /// Separate from _worldDirty so that the matrix inversion is paid for only when
    /// worldToLocalMatrix is read.
    /// </summary>
    private bool _inverseDirty = true;

    /// <summary>Set whenever this transform or an ancestor changes. Readers clear it when they have caught up.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>Grows on every change of this transform or an ancestor; lets systems notice moves without clearing a shared flag.</summary>
    public int changeCount { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>
    /// Climbs the parent links; a transform without a parent is its own root.
    /// </summary>
    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    // ---- local pose -------------------------------------------------------------------------

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkChanged();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = SafeNormalize(value);
            _eulerHintValid = false;
            MarkChanged();
        }
    }

    /// <summary>
    /// Angles are derived from the quaternion only after a write that supplied no angles, and are
    /// then kept until the next rotation change.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get
        {
            if (!_eulerHintValid)
            {
                _eulerHint = Rotation.ToEuler(_localRotation);
                _eulerHintValid = true;
            }
            return _eulerHint;
        }
        set
        {
            // Writes the field directly, because the localRotation setter would invalidate the
            // angles being stored here.
            _localRotation = Rotation.Euler(value);
            _eulerHint = value;
            _eulerHintValid = true;
            MarkChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Sets both values before a single MarkChanged, so the subtree is walked once and changeCount
    /// grows by one instead of two.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = SafeNormalize(rotation);
        _eulerHintValid = false;
        MarkChanged();
    }

    // ---- world pose -------------------------------------------------------------------------

    public Vector3 position
    {
        get
        {
            if (_parent is null) return _localPosition;
            return Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        }
        // The parent's inverse matrix takes the world point into the parent's space, which is
        // where _localPosition is measured.
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        // World rotation is parent * local, so the local part is inverse(parent) * world. The
        // order matters because quaternion products do not commute.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        // A root returns the exact angles it was given. Under a parent they are recomputed from
        // the world quaternion, so they can differ from the ones set while describing the same
        // rotation.
        get => _parent is null ? localEulerAngles : Rotation.ToEuler(rotation);
        set
        {
            if (_parent is null) localEulerAngles = value;
            else rotation = Rotation.Euler(value);
        }
    }

    /// <summary>The world scale, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        if (_parent is null)
        {
            SetLocalPositionAndRotation(worldPosition, worldRotation);
            return;
        }
        SetLocalPositionAndRotation(_parent.InverseTransformPoint(worldPosition), Quaternion.Inverse(_parent.rotation) * worldRotation);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            UpdateWorld();
            if (_inverseDirty)
            {
                // A matrix that cannot be inverted, such as one with a zero scale on an axis,
                // gives the identity, so world points then pass through InverseTransformPoint
                // unchanged.
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // Replaces the whole rotation with one that carries the Y axis onto the value; the current
        // heading is not read, so it is not preserved.
        set => rotation = Rotation.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Rotation.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>
    /// Rotation only, so length is kept. TransformPoint also applies scale and translation, and
    /// TransformVector applies scale but no translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    /// <summary>
    /// The conjugate equals the inverse here because the world rotation has unit length.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // The step is rotated but not scaled, so a translation of length 2 moves the object 2
        // world units even when its scale is 5.
        if (relativeTo == Space.Self) position += TransformDirection(translation);
        else position += translation;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion q = Rotation.Euler(eulers);
        // In a quaternion product the right factor acts first, so q on the right turns about the
        // object's own axes, while q on the left of the world rotation turns about the world axes.
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        Quaternion q = Rotation.AngleAxis(angle, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion q = Rotation.AngleAxis(angle, axis);
        // Only the offset from the pivot is turned. With the pivot at (2,0,0) and the object at
        // (5,0,0), the offset (3,0,0) is rotated and then added back to the pivot.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 dir = worldPosition - position;
        // A target closer than about 0.000001 units gives no usable direction, so the rotation is
        // left as it is.
        if (dir.LengthSquared() > 1e-12f) rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    // ---- hierarchy --------------------------------------------------------------------------

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // IsChildOf also returns true for the transform itself, so this rejects self-parenting as
        // well as cycles, which would make the parent walks endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot make {name} a child of its own descendant {newParent.name}.");
            return;
        }
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        // The world pose has to be read before the links change, because these getters work
        // through the old _parent.
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        GameObject go = gameObject;
        if (_parent is not null) _parent._children.Remove(this);
        else go.sceneData.RemoveRoot(go);

        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            if (newParent.gameObject.sceneData != go.sceneData) MoveToScene(newParent.gameObject.sceneData);
        }
        else
        {
            // An object that loses its parent becomes a root of the scene it is already in.
            go.sceneData.AddRoot(go);
        }

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                // The fields are written directly so that the single MarkChanged below covers all
                // of them.
                _localPosition = newParent.InverseTransformPoint(worldPos);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
                Vector3 ps = newParent.lossyScale;
                // Divides out the parent's scale per axis: a world scale of 6 under a parent scale
                // of 2 is stored as 3.
                _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            }
            _eulerHintValid = false;
        }
        // Needed even when the local pose is kept, since the same local values under a new parent
        // give a different world pose.
        MarkChanged();

        // A root takes its active state from the scene and a child from its parent. This follows
        // the scene move so that go.sceneData is the final one, and listeners run last, when
        // links, pose and active state are settled.
        bool parentActive = newParent is null ? go.sceneData.activated : newParent.gameObject.activeInHierarchy;
        go.RefreshActiveInHierarchy(parentActive);
        NotifyParentChanged();
        HierarchyEvents.RaiseParentChanged(this);
    }

    /// <summary>A zero or non-finite quaternion (a default value, a failed calculation) becomes no rotation instead of NaN everywhere.</summary>
    private static Quaternion SafeNormalize(Quaternion q)
    {
        float lengthSquared = q.LengthSquared();
        // The negated comparison also catches NaN, for which every ordering test is false; the
        // second test catches infinity.
        if (!(lengthSquared > 1e-12f) || !float.IsFinite(lengthSquared)) return Quaternion.Identity;
        return Quaternion.Normalize(q);
    }

    /// <summary>
    /// A near-zero divisor returns the dividend unchanged, so a parent flattened to scale 0 does
    /// not put infinity or NaN into the child.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// Updates the scene reference of the whole subtree. Root lists are SetParent's task.
    /// </summary>
    private void MoveToScene(Scenes.SceneData scene)
    {
        gameObject.sceneData = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].MoveToScene(scene);
    }

    private void NotifyParentChanged()
    {
        GameObject go = gameObject;
        // An object's own components are told before those of its descendants, whose ancestry
        // changed too.
        for (int i = 0; i < go.componentCount; i++) go.GetComponentAtIndex(i).HandleParentChanged();
        for (int i = 0; i < _children.Count; i++) _children[i].NotifyParentChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other)) return true;
        }
        return false;
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return gameObject.sceneData.RootIndexOf(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.sceneData.MoveRoot(gameObject, index);
            return;
        }
        List<Transform> list = _parent._children;
        list.Remove(this);
        // The clamp uses the list after removal, so index is the final place: moving A to 2 in A,
        // B, C leaves B, C, then inserts to give B, C, A. Oversized values such as int.MaxValue
        // land at the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a name or a relative path such as "View/Eyes".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            // Each segment is matched against direct children only. For "View/Eyes" the first pass
            // takes "View" and moves start to 5, and the second takes "Eyes" and stops.
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                // Exact, case-sensitive match. The first child with the name is followed, and a
                // later sibling of the same name is not tried if the rest of the path fails.
                if (part.SequenceEqual(current._children[i].gameObject.name))
                {
                    next = current._children[i];
                    break;
                }
            }
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>
    /// Takes the last child each time because SetParent removes it from this list while the loop
    /// runs.
    /// </summary>
    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }

    /// <summary>
    /// Cuts only the link to the parent: no scene list is touched, no change is marked and nobody
    /// is notified.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        _parent = null;
    }

    // ---- caching ----------------------------------------------------------------------------

    private void MarkChanged()
    {
        _worldDirty = true;
        _inverseDirty = true;
        hasChanged = true;
        changeCount++;
        // Descends even into children that are already dirty, because hasChanged and changeCount
        // must register each change and not just the first since the last read.
        for (int i = 0; i < _children.Count; i++) _children[i].MarkChanged();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        // Vectors are multiplied from the left, so scale acts first, then rotation, then
        // translation.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first if needed. A child at local (1,0,0)
            // under an unrotated parent at (10,0,0) with scale 2 ends up at (12,0,0).
            _localToWorld = local * _parent.localToWorldMatrix;
            // Normalizing at each level keeps rounding errors from building up down a deep
            // hierarchy.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _worldDirty = false;
        _inverseDirty = true;
    }
}
