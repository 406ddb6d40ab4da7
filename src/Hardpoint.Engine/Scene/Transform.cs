using System.Numerics;
using System.Runtime.InteropServices;

namespace Hardpoint.Engine.Scene;

/// <summary>
/// Placement of an object relative to its parent. Right-handed, Y up, forward is −Z, right is +X.
/// Euler angles are degrees: X pitch (positive looks down), Y yaw (positive turns right), Z roll.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool localMatrixDirty = true, matrixDirty = true, rotationDirty = true;
    private int matrixStamp;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }
    /// <summary>The transform this one is placed relative to, or null for a root; change it with <see cref="SetParent"/>.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The direct children, in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;
    /// <summary>How many direct children there are.</summary>
    public int ChildCount => children.Count;
    /// <summary>The direct child at this position in attach order; throws when out of range.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Counts changes to this transform's local placement (not a parent's), so caches can tell it moved.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent, in the parent's units; the world position for a root.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (SameBits(value, localPosition)) return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent; normalised when set.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (SameBits(rotation, localRotation)) return;
            localRotation = rotation;
            MarkDirty();
        }
    }

    /// <summary>Scale along each local axis relative to the parent; 1 keeps the parent's scale.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (SameBits(value, localScale)) return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary><see cref="LocalRotation"/> as Euler degrees, each in [0, 360) when read.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>Scale, then rotation, then translation, built in one go.</summary>
    public Matrix4x4 LocalMatrix => FreshLocalMatrix;

    // By reference, so that reading a position or chaining matrices copies no whole matrix.
    private ref readonly Matrix4x4 FreshLocalMatrix
    {
        get
        {
            if (localMatrixDirty)
            {
                var m = Matrix4x4.CreateFromQuaternion(localRotation);
                m.M11 *= localScale.X; m.M12 *= localScale.X; m.M13 *= localScale.X;
                m.M21 *= localScale.Y; m.M22 *= localScale.Y; m.M23 *= localScale.Y;
                m.M31 *= localScale.Z; m.M32 *= localScale.Z; m.M33 *= localScale.Z;
                m.Translation = localPosition;
                localMatrix = m;
                localMatrixDirty = false;
            }
            return ref localMatrix;
        }
    }

    private ref readonly Matrix4x4 FreshWorldMatrix
    {
        get
        {
            if (matrixDirty) RefreshMatrix();
            return ref worldMatrix;
        }
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 WorldMatrix => FreshWorldMatrix;

    /// <summary>Brings the world matrix up to date and tells how many times it has been worked out, so a cache can tell it may have moved.</summary>
    internal int MatrixStamp
    {
        get
        {
            if (matrixDirty) RefreshMatrix();
            return matrixStamp;
        }
    }

    /// <summary>Position in the world; setting it changes the local position so the object lands there.</summary>
    public Vector3 Position
    {
        get => FreshWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world; setting it changes the local rotation to match.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (rotationDirty) RefreshRotation();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary><see cref="Rotation"/> as Euler degrees, each in [0, 360) when read.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale along each axis, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The world direction of the local −Z axis, unit length.</summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    /// <summary>The world direction of the local +X axis, unit length.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The world direction of the local +Y axis, unit length.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A point from this transform's local space to the world, through scale, rotation and position.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, FreshWorldMatrix);
    /// <summary>A direction from local space to the world, through rotation only; its length is kept.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world point in this transform's local space; the origin when a scale of zero makes that impossible.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>A world direction in local space, through rotation only; its length is kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at the target, keeping the given up as close as it can.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns so that forward points at a world position, keeping up as close to the given direction as it can; does nothing when the target is where it stands.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(direction, up);
    }

    /// <summary>Moves the object by an offset in world space.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Attaches to a new parent (or none), keeping the world placement unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be its own ancestor.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>The direct child with exactly this name, or null; deeper levels are not searched (see <see cref="FindDeep"/>).</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.GameObject.Name == childName) return child;
        return null;
    }

    /// <summary>Finds a descendant by name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Whether the given transform is this one, its parent, or any parent further up.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>The topmost ancestor; this transform itself when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    // The world matrix and rotation are kept apart, so a pose that only turns joints never multiplies matrices.
    private void RefreshMatrix()
    {
        worldMatrix = Parent is null ? FreshLocalMatrix : FreshLocalMatrix * Parent.FreshWorldMatrix;
        matrixDirty = false;
        matrixStamp++;
    }

    private void RefreshRotation()
    {
        worldRotation = Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        rotationDirty = false;
    }

    private void MarkDirty()
    {
        Version++;
        localMatrixDirty = true;
        InvalidateWorld();
    }

    // A dirty transform always has dirty descendants, so the walk can stop where both are already dirty.
    private void InvalidateWorld()
    {
        if (matrixDirty && rotationDirty) return;
        matrixDirty = rotationDirty = true;
        foreach (var child in CollectionsMarshal.AsSpan(children)) child.InvalidateWorld();
    }

    // Bit for bit: setting the placement it already has is no change, while −0 for 0 still is one.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
