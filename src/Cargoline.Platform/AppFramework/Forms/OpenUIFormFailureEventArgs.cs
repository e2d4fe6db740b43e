/*
 * Carries the details of a failed open in a pooled event object: Create fills an acquired
 * instance, and Clear empties it so the next failure starts without old values.
 */
using System;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>A form could not be opened; the error names the asset and the cause.</summary>
public sealed class OpenUIFormFailureEventArgs : BaseEventArgs
{
    public const int EventId = -302;

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public string UIGroupName { get; private set; } = string.Empty;

    public Exception? Error { get; private set; }

    /// <summary>
    /// Computed from Error at each read, so it is empty before Create sets the error and again
    /// after Clear.
    /// </summary>
    public string ErrorMessage => Error?.Message ?? string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string uiFormAssetName, string uiGroupName, Exception error, object? userData)
    {
        OpenUIFormFailureEventArgs e = ReferencePool.Acquire<OpenUIFormFailureEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroupName = uiGroupName;
        e.Error = error;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroupName = string.Empty;
        // Lets go of the exception, and with it any inner exceptions, while the instance waits in
        // the pool.
        Error = null;
        UserData = null;
    }
}
