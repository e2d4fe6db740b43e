using System;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Game.GameEvent;
using Game.GameSystem;

namespace Cargoline.Drive;

/// <summary>
/// Moves the drive's follow camera under the depot roof once the truck crosses the finish line, so the cargo
/// can be seen flying into the bay beside the stop point.
/// </summary>
public sealed class DriveCameraDirector : IDisposable
{
    private static readonly Vector3 TerminalOffset = new(-8f, 4.4f, -14f);
    private static readonly Vector3 TerminalLookOffset = new(6f, 0.5f, 2f);

    private readonly FollowCameraController follow;
    private readonly EventHandler<BaseEventArgs> onFinishLine;

    public DriveCameraDirector(FollowCameraController follow)
    {
        this.follow = follow;
        onFinishLine = (_, _) =>
        {
            this.follow.Offset = TerminalOffset;
            this.follow.LookOffset = TerminalLookOffset;
        };
        Framework.EventComponent?.Subscribe(GameEventID.OnCarReachFinishLine, onFinishLine);
    }

    public void Dispose() => Framework.EventComponent?.Unsubscribe(GameEventID.OnCarReachFinishLine, onFinishLine);
}
