/*
 * Checks that each path rule puts its own root folder before a relative name and its extension
 * after it. The extension is added without looking at the name, so "Level01.scn" ends in
 * ".scn.scn"; the common rule adds none, and its callers must give the full file name.
 */
using System;
using Game.Utility;

namespace Cargoline.Game.Tests.Utility;

public class AssetPathUtilityTests
{
    [Theory]
    [InlineData("common", "Table/Car.bytes", "Assets/Game/Table/Car.bytes")]
    [InlineData("common", "Setting/GameSetting", "Assets/Game/Setting/GameSetting")]
    [InlineData("scene", "Level01", "Assets/Game/Scene/Level01.scn")]
    [InlineData("scene", "Level01.scn", "Assets/Game/Scene/Level01.scn.scn")]
    [InlineData("entity", "Car/Truck_Head", "Assets/Game/Entity/Car/Truck_Head.tpl")]
    [InlineData("form", "MainForm", "Assets/Game/UI/Form/MainForm.tpl")]
    [InlineData("sprite", "Icon/Coin", "Assets/Game/UI/Sprites/Icon/Coin.png")]
    [InlineData("sprite", "Coin.png", "Assets/Game/UI/Sprites/Coin.png.png")]
    [InlineData("atlas", "Icons", "Assets/Game/UI/Sprites/Icons.spriteatlas")]
    [InlineData("sound", "Click", "Assets/Game/Sound/Click.mp3")]
    public void Each_rule_joins_the_root_folder_and_its_fixed_extension(string rule, string relative, string expected)
    {
        // The rule name selects the method under test. Unlisted names fall through to the sound
        // rule, so a new rule needs its own arm or it would be tested against the wrong method.
        Func<string, string> join = rule switch
        {
            "common" => AssetPathUtility.GetCommonAssetPath,
            "scene" => AssetPathUtility.GetSceneAssetPath,
            "entity" => AssetPathUtility.GetEntityAssetPath,
            "form" => AssetPathUtility.GetFormAssetPath,
            "sprite" => AssetPathUtility.GetSpritePath,
            "atlas" => AssetPathUtility.GetSpriteAtlasPath,
            _ => AssetPathUtility.GetSoundPath,
        };

        Assert.Equal(expected, join(relative));
    }
}
