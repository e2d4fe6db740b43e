using System.Numerics;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Where the working points of a car sit, in metres from its root: the root is on the road under the middle of
/// the car, +Z forward. Hooks are on the road under the drawbar, so that a car aimed from the ground under its
/// rear axle to the hook ahead rides level; joint points sit at drawbar height above the hooks.
/// </summary>
internal sealed record CarFrame(float HalfLength, float FrontAxleZ, float RearAxleZ, float FrontHookZ, float RearHookZ)
{
    public const float HalfWidth = 1.2f;
    public const float WheelRadius = 0.5f;
    public const float WheelWidth = 0.4f;
    public const float WheelTrack = 0.86f;
    public const float DrawbarHeight = 0.62f;

    public static CarFrame Head { get; } = new(1.75f, 1.1f, -1.05f, 1.75f, -2.0f);

    public static CarFrame Container { get; } = new(2.25f, 1.5f, -1.5f, 2.85f, -2.45f);

    public Vector3 FrontAxle => new(0f, WheelRadius, FrontAxleZ);

    public Vector3 RearAxle => new(0f, WheelRadius, RearAxleZ);

    public Vector3 FrontHook => new(0f, 0f, FrontHookZ);

    public Vector3 RearHook => new(0f, 0f, RearHookZ);

    public Vector3 FrontJoint => new(0f, DrawbarHeight, FrontHookZ);

    public Vector3 RearJoint => new(0f, DrawbarHeight, RearHookZ);
}
