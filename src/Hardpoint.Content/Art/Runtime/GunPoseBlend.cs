using System.Numerics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Art.Runtime;

/// <summary>
/// Eases a held gun from one pose to the next. Game code places the gun in one step; this notices the change
/// and offsets the gun's parent so the gun stays where it was seen, then lets the offset die away. The gun's
/// own placement is never touched, so game code reads back exactly what it wrote.
/// </summary>
public sealed class GunPoseBlend(Transform holder)
{
    private Transform? gun;
    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private Vector3 offsetPosition;
    private Quaternion offsetRotation = Quaternion.Identity;

    /// <summary>Takes note of a new gun, or of a new pose of the same gun, keeping what is seen unchanged.</summary>
    public void Notice(Transform? current)
    {
        if (current != gun)
        {
            gun = current;
            offsetPosition = Vector3.Zero;
            offsetRotation = Quaternion.Identity;
        }
        else if (current is not null && (current.LocalPosition != lastPosition || current.LocalRotation != lastRotation))
        {
            // Seen = offset ∘ old pose; the new offset makes seen = offset' ∘ new pose.
            var seenRotation = offsetRotation * lastRotation;
            var seenPosition = offsetPosition + Vector3.Transform(lastPosition, offsetRotation);
            offsetRotation = Quaternion.Normalize(seenRotation * Quaternion.Inverse(current.LocalRotation));
            offsetPosition = seenPosition - Vector3.Transform(current.LocalPosition, offsetRotation);
        }
        if (current is not null)
        {
            lastPosition = current.LocalPosition;
            lastRotation = current.LocalRotation;
        }
        Apply();
    }

    /// <summary>Lets the offset die away by the fraction given (0 keeps it, 1 removes it).</summary>
    public void Settle(float fraction)
    {
        offsetPosition = Vector3.Lerp(offsetPosition, Vector3.Zero, fraction);
        offsetRotation = Quaternion.Slerp(offsetRotation, Quaternion.Identity, fraction);
        Apply();
    }

    private void Apply()
    {
        holder.LocalPosition = offsetPosition;
        holder.LocalRotation = offsetRotation;
    }
}
