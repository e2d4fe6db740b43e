namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>Why an asset load failed.</summary>
public enum AssetLoadStatus
{
    /// <summary>The path is empty, absolute or climbs out of the content root with "..".</summary>
    InvalidPath,

    /// <summary>No file at the path.</summary>
    NotFound,

    /// <summary>No loader is registered for the file's extension.</summary>
    NoLoader,

    /// <summary>The asset exists but is not of the requested type.</summary>
    WrongType,

    /// <summary>The file could not be read or its content is faulty.</summary>
    LoadError,
}
