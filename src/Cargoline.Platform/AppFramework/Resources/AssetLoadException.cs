using System;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>An asset could not be loaded; the message names the path and, when one was asked for, the type.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string assetPath, Type? expectedType, AssetLoadStatus status, string reason, Exception? innerException = null)
        : base($"Cannot load asset '{assetPath}'{(expectedType is null ? string.Empty : " as " + expectedType.Name)}: {reason}", innerException)
    {
        AssetPath = assetPath;
        ExpectedType = expectedType;
        Status = status;
    }

    public string AssetPath { get; }

    public Type? ExpectedType { get; }

    public AssetLoadStatus Status { get; }
}
