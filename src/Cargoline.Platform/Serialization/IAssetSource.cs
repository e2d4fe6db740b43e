using System;

namespace Cargoline.Platform.Serialization;

/// <summary>Loads assets that content files name by path (settings, templates, meshes, ...), synchronously.</summary>
public interface IAssetSource
{
    /// <summary>The asset at a path relative to the content root; throws when it is missing or not of the type.</summary>
    object Load(string assetPath, Type assetType);
}
