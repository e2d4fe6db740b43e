namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>An asset has loaded; <paramref name="duration"/> is the real time the request took, in seconds.</summary>
public delegate void LoadAssetSuccessCallback(string assetPath, object asset, float duration, object? userData);
