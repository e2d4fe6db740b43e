using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// A static collider of a scenery model, in the model's space: a box of <see cref="Size"/>, or an upright capsule
/// <see cref="Size"/>.X across and <see cref="Size"/>.Y tall, centred on <see cref="Position"/> and turned by <see cref="Yaw"/> degrees.
/// </summary>
internal sealed record SceneryCollider(SceneryColliderKind Kind, Vector3 Position, Vector3 Size, float Yaw = 0f);
