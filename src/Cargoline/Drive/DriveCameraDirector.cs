using System;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Game.GameEvent;
using Game.GameSystem;

namespace Cargoline.Drive;

/// <summary>
/// Places the drive's follow camera: high behind the truck while it drives, and once it crosses the finish line
/// high beside the road on the far side from the bay, looking over the truck into the bay the cargo flies into.
/// The stations keep clear of both views.
/// </summary>
public sealed class DriveCameraDirector : IDisposable
{
    public static readonly Vector3 DriveOffset = new(0f, 15f, -15f);
    public static readonly Vector3 DriveLookOffset = new(0f, 0f, -2f);
    public static readonly Vector3 TerminalOffset = new(-10f, 14f, 1f);
    public static readonly Vector3 TerminalLookOffset = new(5f, 0f, 1.5f);

    private readonly FollowCameraController follow;
    private readonly EventHandler<BaseEventArgs> onFinishLine;

    public DriveCameraDirector(FollowCameraController follow)
    {
        ArgumentNullException.ThrowIfNull(follow);
        this.follow = follow;
        follow.Offset = DriveOffset;
        follow.LookOffset = DriveLookOffset;
        follow.Snap();
        onFinishLine = (_, _) =>
        {
            this.follow.Offset = TerminalOffset;
            this.follow.LookOffset = TerminalLookOffset;
        };
        Framework.EventComponent?.Subscribe(GameEventID.OnCarReachFinishLine, onFinishLine);
    }

    public void Dispose() => Framework.EventComponent?.Unsubscribe(GameEventID.OnCarReachFinishLine, onFinishLine);
}
