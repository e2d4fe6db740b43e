namespace Cargoline.ContentTool.Verify;

/// <summary>What a drive of verify is for.</summary>
internal enum DriveKind
{
    /// <summary>A human pilot looking for a completing run.</summary>
    Pilot,

    /// <summary>The pilot's script replayed alone, with the unloading.</summary>
    Replay,

    /// <summary>The completing script at one frame pattern, as written or jittered.</summary>
    Proof,

    /// <summary>Holding the throttle from the start, which must crash.</summary>
    HoldingOn,
}
