using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Physics;

/// <summary>
/// Base of every collider: solid or a trigger volume, on its object's layer and tag. It takes part in
/// queries and trigger entries while it is enabled on an active object.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private int shapeVersion;
    private int builtVersion = -1;
    private Matrix4x4 builtMatrix;
    private int builtStamp = -1;
    private WorldShape shape;
    private IMovingBody? body;
    private int bodyFoundAt = -1;

    private protected Collider() { }

    /// <summary>A trigger volume reports entries of moving colliders; rays still hit it unless its layer is masked out.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The object's physics layer.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The smallest world-aligned box around the shape, as it stands now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            ref readonly var s = ref Shape;
            return (s.BoundsMin, s.BoundsMax);
        }
    }

    /// <summary>The shape in world space, rebuilt only when the object's world placement or the shape's settings changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var transform = Transform;
            var stamp = transform.MatrixStamp;
            if (builtVersion == shapeVersion && stamp == builtStamp) return ref shape;
            var matrix = transform.WorldMatrix;
            if (builtVersion != shapeVersion || matrix != builtMatrix)
            {
                shape = Build(matrix);
                builtMatrix = matrix;
                builtVersion = shapeVersion;
            }
            builtStamp = stamp;
            return ref shape;
        }
    }

    /// <summary>The moving body this collider belongs to, on its object or above; looked up again only after the tree changed.</summary>
    internal IMovingBody? Body
    {
        get
        {
            var version = GameObject.World.StructureVersion;
            if (bodyFoundAt != version)
            {
                body = GameObject.GetComponentInParent<IMovingBody>();
                bodyFoundAt = version;
            }
            return body;
        }
    }

    private protected abstract WorldShape Build(in Matrix4x4 world);

    private protected void ShapeChanged() => shapeVersion++;

    /// <summary>Makes the collider count for rays, overlap queries, trigger checks and bodies coming to rest.</summary>
    protected internal sealed override void OnEnabled() => ColliderRegistry.Of(GameObject.World).Add(this);

    /// <summary>Takes the collider out of rays, overlap queries, trigger checks and resting bodies.</summary>
    protected internal sealed override void OnDisabled() => ColliderRegistry.Of(GameObject.World).Remove(this);
}
