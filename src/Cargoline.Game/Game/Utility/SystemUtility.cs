using System.Threading.Tasks;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Tasks;
using Game.Entity;
using Game.GameSystem;
using Game.Setting;
using Table;

namespace Game.Utility;

/// <summary>The start-up steps that prepare everything living for the whole run of the application.</summary>
public static class SystemUtility
{
    /// <summary>Prepares the resources, creates the entity groups, loads the settings and registers the fundamental systems in their fixed order.</summary>
    public static async Task InitFundamentalSystemsAsync()
    {
        await InitResourceAsync();
        if (Framework.EntityComponent is { } entities)
        {
            EntityGroupSetup.CreateGroups(entities);
        }

        await SettingUtility.LoadSettingsAsync();
        SystemEntry.AddSystem(new SceneSystem());
        SystemEntry.AddSystem(new EntitySystem());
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
    public static async Task LoadTables()
    {
        LevelTable.Parse((await ResourceUtility.LoadAssetAsync<TextAsset>("Table/Level.bytes")).Bytes.ToArray());
        CargoTable.Parse((await ResourceUtility.LoadAssetAsync<TextAsset>("Table/Cargo.bytes")).Bytes.ToArray());
        CarTable.Parse((await ResourceUtility.LoadAssetAsync<TextAsset>("Table/Car.bytes")).Bytes.ToArray());
    }
}
