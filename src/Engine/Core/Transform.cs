/*
 * Keeps the local pose as the source of truth and derives the world pose on demand. Setters store
 * local values and call MarkDirty, which flags this transform and its descendants; reading a world
 * value calls Refresh, which first brings the parent up to date. World setters convert into the
 * parent's space and go through the local ones. SetParent also keeps the child lists, the scene's
 * root list and the objects' activity in step.
 */
using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are cached and
/// recomputed when the object or an ancestor moves. +Y up, +Z forward, +X right (left-handed).
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// When this is set, it is set on all descendants too: Refresh cleans the parent before the
    /// child, and MarkDirty spreads downwards. MarkDirty relies on that for its early exit.
    /// </summary>
    private bool _dirty = true;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    /// <summary>Bumped after this transform's world pose may have changed, so a drawing backend can cache by it.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => _parent;
        // Assigning the property keeps the world pose; call SetParent with false to keep the local
        // values.
        set => SetParent(value, true);
    }

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Writing back the same pose (a resting body, an animation holding still) is no change:
            // the renderer keeps what it drew and the shadow map stays.
            if (value == _localPosition)
            {
                return;
            }
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before comparing, so a scaled form of the stored rotation is no change:
            // (0, 0, 0, 2) equals the identity. A negated quaternion is the same rotation but does
            // count as a change.
            var q = Quaternion.Normalize(value);
            if (q == _localRotation)
            {
                return;
            }
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale)
            {
                return;
            }
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles of the local rotation, each read in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        // Under an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        // Undoes the composition in Refresh, world = parent * local: a world yaw of 120 degrees
        // under a parent at 90 leaves 30.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Euler angles of the world rotation, each read in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>World scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale axis has no inverse; the identity is used then, and
    /// InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction from local to world space (scale not applied).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Undoes rotation only, so the length of the vector is kept.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // The two setters do not depend on each other's result, since both convert through the
        // parent alone.
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Writes both fields with a single MarkDirty. There is no equality check, so the version moves
    /// even for an identical pose.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// Self turns the delta by the world rotation without scaling it, so the distance is in world
    /// units in both modes.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles (degrees), about local axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        // In a quaternion product the right factor applies first. Multiplying on the right
        // therefore turns about the object's own axes, on the left about world axes.
        var q = MathX.Euler(eulerDegrees);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Rotates about <paramref name="axis"/> by <paramref name="degrees"/>, the axis local by default.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        // CreateFromAxisAngle expects a unit axis and radians.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathX.Deg2Rad);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathX.Deg2Rad);
        // Rotates the offset from the point, then adds the point back: (0, 0, 1) turned 90 degrees
        // about +Y around the origin lands on (1, 0, 0). The next line turns the object itself by
        // the same amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target, Vector3 up) => Rotation = MathX.LookRotation(target - Position, up);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each path part is matched against direct children only, so "Arm/Hand" needs Hand
        // directly below Arm. Among children of equal name the first one is taken, and there is no
        // return to try another.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself; SetParent relies on this to refuse parenting to
    /// itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneObject.Scene.RootIndex(SceneObject);

    /// <summary>
    /// Does nothing for a top-level transform. The pose does not depend on sibling order, so
    /// nothing is marked dirty.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }
        _parent._children.Remove(this);
        // Clamped after the removal: of three siblings two remain, so int.MaxValue becomes 2 and
        // inserts at the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the top level). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }
        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot be parented under its own descendant.");
        }
        // The world values must be read before the links change, because the getters go through
        // the current parent.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        Scene oldScene = SceneObject.Scene;
        _parent?._children.Remove(this);
        // Top-level objects are listed by their scene instead of a parent, so the root list is
        // updated on the way out here and on the way in below.
        if (_parent == null)
        {
            oldScene.RemoveRoot(SceneObject);
        }
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        // An object moved to the top level stays in the scene it was in.
        Scene newScene = parent != null ? parent.SceneObject.Scene : oldScene;
        if (parent == null)
        {
            newScene.AddRoot(SceneObject);
        }
        if (newScene != oldScene)
        {
            SceneObject.SetSceneRecursive(newScene);
        }
        if (worldPositionStays)
        {
            // Fields are written directly, leaving one MarkDirty below to cover position, rotation
            // and scale together.
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of scale 4 gives a local scale of 0.5.
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        // Runs after relinking because it reads the new parent's activity, and may raise enable or
        // disable callbacks.
        SceneObject.HierarchyChanged();
        // Only this object's components are told; descendants keep their direct parent.
        foreach (var c in SceneObject.Components)
        {
            c.EngineParentChanged();
        }
    }

    /// <summary>
    /// Cuts the link to the parent only: the object is not added to the scene's roots, and neither
    /// pose nor activity is recomputed.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// A divisor close to zero leaves the value undivided, so 3 over 0 gives 3 instead of infinity.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        Version++;
        if (_dirty)
        {
            // Descendants of a dirty transform are dirty already, but their versions still move.
            BumpDescendants();
            return;
        }
        _dirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }
    }

    private void BumpDescendants()
    {
        foreach (var c in _children)
        {
            c.Version++;
            c.BumpDescendants();
        }
    }

    /// <summary>
    /// Recomputes the cached world pose. Reading the parent's matrix refreshes it in turn, so the
    /// recursion climbs to the nearest clean ancestor.
    /// </summary>
    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        // System.Numerics uses row vectors, so the leftmost factor applies first: scale, then
        // rotation, then translation.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _position = _localPosition;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // With row vectors the translation sits in the fourth row of the matrix.
            _position = new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43);
            // Composed from quaternions because the matrix also carries scale. Here the parent
            // stands on the left, opposite to the matrix product above, and normalizing stops
            // rounding errors from building up down the tree.
            _rotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
