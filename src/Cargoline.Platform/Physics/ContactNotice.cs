using System.Numerics;

namespace Cargoline.Platform.Physics;

/// <summary>A contact or trigger notice waiting for delivery; vectors are seen from <see cref="A"/>.</summary>
internal readonly record struct ContactNotice(ContactPhase Phase, Collider A, Collider B, Vector3 RelativeVelocity, Vector3 Point, Vector3 Normal);
