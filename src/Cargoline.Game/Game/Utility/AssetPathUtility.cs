namespace Game.Utility;

/// <summary>
/// Full asset paths: every asset lives under "Assets/Game/". The pieces are joined as given; nothing is
/// normalised here (the resource component refuses absolute paths and ".." segments).
/// </summary>
public static class AssetPathUtility
{
    public const string AssetRoot = "Assets/Game/";

    /// <summary>Typed assets named with their extension, such as "Table/Car.bytes" or "Setting/GameSetting.asset".</summary>
    public static string GetCommonAssetPath(string relativePath) => AssetRoot + relativePath;

    public static string GetSceneAssetPath(string relativePath) => AssetRoot + "Scene/" + relativePath + ".scn";

    public static string GetEntityAssetPath(string relativePath) => AssetRoot + "Entity/" + relativePath + ".tpl";

    public static string GetFormAssetPath(string relativePath) => AssetRoot + "UI/Form/" + relativePath + ".tpl";

    public static string GetSpritePath(string relativePath) => AssetRoot + "UI/Sprites/" + relativePath + ".png";

    public static string GetSpriteAtlasPath(string relativePath) => AssetRoot + "UI/Sprites/" + relativePath + ".spriteatlas";

    public static string GetSoundPath(string relativePath) => AssetRoot + "Sound/" + relativePath + ".mp3";
}
