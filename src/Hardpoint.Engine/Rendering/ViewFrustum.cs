using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Rendering;

/// <summary>
/// The space a camera sees, as six inward-facing planes, for leaving out of a frame what lies wholly outside it.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Plane near, far, left, right, top, bottom;

    /// <summary>The frustum of a camera at this pose, with a vertical field of view in degrees.</summary>
    public ViewFrustum(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float nearClip, float farClip)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var halfHeight = MathF.Tan(fieldOfView * EulerMath.Deg2Rad / 2);
        var halfWidth = halfHeight * aspect;

        near = Through(eye + forward * nearClip, forward);
        far = Through(eye + forward * farClip, -forward);
        // Each side plane holds the eye and leans inward by the half-angle.
        left = Through(eye, Vector3.Normalize(forward * halfWidth + rightAxis));
        right = Through(eye, Vector3.Normalize(forward * halfWidth - rightAxis));
        bottom = Through(eye, Vector3.Normalize(forward * halfHeight + up));
        top = Through(eye, Vector3.Normalize(forward * halfHeight - up));
    }

    /// <summary>The frustum of a camera drawing to a view of this aspect (width over height).</summary>
    public static ViewFrustum Of(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        return new ViewFrustum(transform.Position, transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
    }

    /// <summary>False only when the sphere lies wholly outside; a sphere across an edge counts as seen.</summary>
    public bool MaySee(Vector3 center, float radius) =>
        Inside(near, center, radius) && Inside(far, center, radius) && Inside(left, center, radius)
        && Inside(right, center, radius) && Inside(top, center, radius) && Inside(bottom, center, radius);

    /// <summary>True when the sphere lies wholly inside, touching no edge of the view.</summary>
    public bool Contains(Vector3 center, float radius) =>
        Plane.DotCoordinate(near, center) >= radius && Plane.DotCoordinate(far, center) >= radius && Plane.DotCoordinate(left, center) >= radius
        && Plane.DotCoordinate(right, center) >= radius && Plane.DotCoordinate(top, center) >= radius && Plane.DotCoordinate(bottom, center) >= radius;

    /// <summary>One bit for each plane the point lies outside of; zero for a point in view.</summary>
    public int OutsideMask(Vector3 point) =>
        (Plane.DotCoordinate(near, point) < 0 ? 1 : 0) | (Plane.DotCoordinate(far, point) < 0 ? 2 : 0)
        | (Plane.DotCoordinate(left, point) < 0 ? 4 : 0) | (Plane.DotCoordinate(right, point) < 0 ? 8 : 0)
        | (Plane.DotCoordinate(top, point) < 0 ? 16 : 0) | (Plane.DotCoordinate(bottom, point) < 0 ? 32 : 0);

    private static bool Inside(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    private static Plane Through(Vector3 point, Vector3 inward) => new(inward, -Vector3.Dot(inward, point));
}
