using System.Numerics;

namespace SwimRace.Platform;

/// The placement of a scene object: position, rotation and scale relative to its parent, and its ordered children.
/// Our axes: +x right, +y up, +z forward; a positive turn about y turns forward toward right.
/// World values are derived from the local ones and cached until something above changes.
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private int _worldVersion;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// The object this transform places.
    public SceneObject SceneObject { get; }

    /// The parent, or null for an object at the root of its scene.
    public Transform? Parent => _parent;

    /// The children in sibling order.
    public IReadOnlyList<Transform> Children => _children;

    /// Number of children.
    public int ChildCount => _children.Count;

    /// Position relative to the parent.
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkChanged(); }
    }

    /// Rotation relative to the parent.
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkChanged(); }
    }

    /// Scale relative to the parent.
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkChanged(); }
    }

    /// Rotation relative to the parent as Euler angles in degrees (z, then x, then y).
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// Position in the world.
    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorldMatrix);
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    /// Rotation in the world.
    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// Rotation in the world as Euler angles in degrees.
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// The scale in the world, ignoring any shear that rotated parents with uneven scale would cause.
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    /// The direction the object faces: its local +z in the world.
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// The object's local +y in the world.
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// The object's local +x in the world.
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// Maps local points to world points (row-vector convention of System.Numerics).
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    /// A number that changes whenever the world placement is recomputed, so a cache of it can tell that nothing moved
    /// without comparing matrices. Equal numbers mean an unchanged <see cref="LocalToWorldMatrix"/>.
    internal int WorldVersion
    {
        get
        {
            UpdateWorld();
            return _worldVersion;
        }
    }

    /// Maps world points to local points.
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// Sets world position and rotation together.
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// A point in this object's space, in the world.
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// A world point, in this object's space.
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// A direction in this object's space, rotated into the world (scale ignored).
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// A world direction, rotated into this object's space.
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// Moves the object by a world offset.
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// Turns the object by Euler angles in degrees about its own axes.
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEuler(eulerDegrees);

    /// Turns the object so that its forward points at <paramref name="worldTarget"/>.
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// Turns the object so that its forward points at <paramref name="worldTarget"/> with the given up direction.
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// Moves the object under <paramref name="parent"/> (null for the scene root).
    /// With <paramref name="keepWorldPlacement"/> it stays where it is in the world; otherwise its local values are kept.
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent) return;
        for (var node = parent; node is not null; node = node._parent)
        {
            if (node == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent!.SceneObject.Name}'.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (_parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            if (parent.SceneObject.Scene != SceneObject.Scene) MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorldPlacement)
        {
            _worldDirty = true;
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        MarkChanged();
        SceneObject.Engine.Physics.HierarchyChanged();
        SceneObject.RefreshActiveInHierarchy();
    }

    /// The position of this object among its siblings.
    public int GetSiblingIndex() => _parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : _parent._children.IndexOf(this);

    /// Moves this object to <paramref name="index"/> among its siblings (clamped to the valid range).
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        var siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// Moves this object before all its siblings.
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// Moves this object after all its siblings.
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// The child at <paramref name="index"/> in sibling order.
    public Transform GetChild(int index) => _children[index];

    /// The descendant reached by a name or a slash-separated path of names, or null.
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in node._children)
            {
                if (child.SceneObject.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// True when this transform is <paramref name="ancestor"/> or lies below it.
    public bool IsChildOf(Transform ancestor)
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (node == ancestor) return true;
        }
        return false;
    }

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    private void MoveToScene(Scene scene)
    {
        SceneObject.Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    private void MarkChanged()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkChanged();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
        _worldVersion++;
    }

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
