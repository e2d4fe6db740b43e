namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>An asset could not be loaded; the error names the path and the expected type.</summary>
public delegate void LoadAssetFailureCallback(string assetPath, AssetLoadException error, object? userData);
