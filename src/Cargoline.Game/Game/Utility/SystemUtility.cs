using System;
using System.Globalization;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Services.Analytics;
using Cargoline.Platform.Tasks;
using Game.Entity;
using Game.GameSystem;
using Game.Setting;
using Game.UI;
using Table;

namespace Game.Utility;

/// <summary>The start-up steps that prepare everything living for the whole run of the application.</summary>
public static class SystemUtility
{
    public const int UIGroupCount = 10;

    /// <summary>Prepares the resources, creates the entity and UI groups, loads the settings and registers the fundamental systems in their fixed order.</summary>
    public static async Task InitFundamentalSystemsAsync()
    {
        // Ray and overlap queries see where the game has just moved things, not where the last physics step left them.
        Physics.AutoSyncTransforms = true;
        await InitResourceAsync();
        if (Framework.EntityComponent is { } entities)
        {
            EntityGroupSetup.CreateGroups(entities);
        }

        if (Framework.UiComponent is { } ui)
        {
            CreateUIGroups(ui);
        }

        await SettingUtility.LoadSettingsAsync();
        SystemEntry.AddSystem(new SceneSystem());
        SystemEntry.AddSystem(new EntitySystem());
        SystemEntry.AddSystem(new UISystem());
        SystemEntry.AddSystem(new GameDataSystem());
        SystemEntry.AddSystem(new CoroutineSystem());
        SystemEntry.AddSystem(new SoundSystem());
        SystemEntry.AddSystem(new VibrationSystem());
    }

    public static async Task InitResourceAsync()
    {
        ResourceComponent? resources = Framework.ResourceComponent;
        if (resources is null)
        {
            return;
        }

        bool ready = false;
        resources.InitResources(() => ready = true);
        while (!ready)
        {
            await FrameTask.NextFrame();
        }
    }

    /// <summary>Loads and parses the three data tables, one after another.</summary>
    /// <exception cref="AssetLoadException">A table file is missing or does not parse; the message names the file and the table.</exception>
    public static async Task LoadTables()
    {
        await LoadTable("Level", typeof(LevelTable), LevelTable.Parse);
        await LoadTable("Cargo", typeof(CargoTable), CargoTable.Parse);
        await LoadTable("Car", typeof(CarTable), CarTable.Parse);
    }

    /// <summary>Starts the attribution service with the report settings' developer key and the app id, then the social service.</summary>
    /// <exception cref="GameLogicException">The report settings are not loaded.</exception>
    public static void InitSdkAsync()
    {
        ReportSetting setting = SettingUtility.ReportSetting ?? throw new GameLogicException($"The analytics cannot start: {SettingUtility.ReportSettingPath} is not loaded.");
        AnalyticsServices.Attribution.Init(setting.AttributionDevKeyAndroid, Application.Identifier);
        AnalyticsServices.Attribution.Start();
        AnalyticsServices.Social.Init();
    }

    private static async Task LoadTable(string name, Type table, Action<byte[]> parse)
    {
        string path = "Table/" + name + ".bytes";
        TextAsset asset = await ResourceUtility.LoadAssetAsync<TextAsset>(path);
        try
        {
            parse(asset.Bytes.ToArray());
        }
        catch (ArgumentException error)
        {
            // The parser names the table class; the file is what a player or a content author can go and look at.
            throw new AssetLoadException(AssetPathUtility.GetCommonAssetPath(path), table, AssetLoadStatus.LoadError, error.Message, error);
        }
    }

    /// <summary>Opens the two forms that stay for the whole run, together, then loads the gray material.</summary>
    public static async Task LoadFundamentalUIResource()
    {
        await Task.WhenAll(UIUtility.OpenFormAsync(FormType.BlackForm), UIUtility.OpenFormAsync(FormType.LoadingForm));
        await UIUtility.LoadGrayMaterialAsync();
    }

    /// <summary>Groups "1" to "10", each as deep as its number, so a higher number draws above.</summary>
    public static void CreateUIGroups(UIComponent ui)
    {
        for (int depth = 1; depth <= UIGroupCount; depth++)
        {
            ui.AddUIGroup(depth.ToString(CultureInfo.InvariantCulture), depth);
        }
    }
}
