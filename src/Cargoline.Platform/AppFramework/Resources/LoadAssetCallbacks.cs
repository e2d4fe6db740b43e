using System;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>The success and failure callbacks of an asset load. Without a failure callback a failure goes to the log.</summary>
public sealed class LoadAssetCallbacks
{
    public LoadAssetCallbacks(LoadAssetSuccessCallback success, LoadAssetFailureCallback? failure = null)
    {
        ArgumentNullException.ThrowIfNull(success);
        Success = success;
        Failure = failure;
    }

    public LoadAssetSuccessCallback Success { get; }

    public LoadAssetFailureCallback? Failure { get; }
}
