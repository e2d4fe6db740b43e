/*
 * Starts the real launch scene on a headless engine and checks what is ready when launch hands
 * over to the next procedure. ProcedureAfterLaunch stands as that next procedure and records the
 * state at the moment it is entered. The tests create the scene, point the resource component at
 * the shipped content, and then run frames until the handover. Engine and data directory belong to
 * the test instance and are released in Dispose.
 */
using System;
using System.Linq;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Advertisement;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.UI;
using Game.Utility;
using Game.UI.Form;
using Table;

namespace Cargoline.Game.Tests.Procedure;

public sealed class ProcedureLaunchTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly Engine engine;

    public ProcedureLaunchTests()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
    }

    /// <summary>
    /// The quit notice goes out while the engine still exists, and the directory is deleted last
    /// because the engine was given it for its data.
    /// </summary>
    public void Dispose()
    {
        Application.NotifyQuitting();
        engine.Dispose();
        data.Dispose();
    }

    private sealed class ProcedureAfterLaunch : GameProcedureBase
    {
        /// <summary>
        /// Starts at -1 so that a procedure never entered can be told from one entered with an
        /// empty table.
        /// </summary>
        public int LevelRowsAtEntry { get; private set; } = -1;

        public bool SaveDataAtEntry { get; private set; }

        public bool FundamentalFormsOpenAtEntry { get; private set; }

        protected override void OnEnter(ProcedureComponent procedureOwner)
        {
            base.OnEnter(procedureOwner);
            // Read on entry and stored, because frames run later could finish loading and hide a
            // handover that came too early.
            LevelRowsAtEntry = LevelTable.valueList.Count;
            SaveDataAtEntry = GameDataSystem.Get() is not null;
            FundamentalFormsOpenAtEntry = UIUtility.IsFormOpened(FormType.BlackForm) && UIUtility.IsFormOpened(FormType.LoadingForm);
        }
    }

    [Fact]
    public void Hands_over_only_after_the_systems_and_tables_are_ready()
    {
        // The table is static and may hold rows from another test. Four bytes cannot hold 60 rows,
        // so the rows found on entry must have been loaded by launch.
        LevelTable.Parse(new byte[4]);
        var next = new ProcedureAfterLaunch();
        LaunchScene.Create(engine, next);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;

        // Allows 60 frames, one second of game time. If the handover does not come by then, the
        // loop simply ends and Assert.Same reports it.
        for (int i = 0; i < 60 && Framework.ProcedureComponent?.CurrentProcedure != next; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.Same(next, Framework.ProcedureComponent!.CurrentProcedure);
        Assert.True(next.LevelRowsAtEntry >= 60);
        Assert.True(next.SaveDataAtEntry);
        Assert.NotNull(SystemEntry.GetSystem(SystemID.EntitySystem));
        Assert.NotNull(SystemEntry.GetSystem(SystemID.CoroutineSystem));
        Assert.True(next.FundamentalFormsOpenAtEntry);
    }

    [Fact]
    public void Start_up_opens_the_black_and_loading_forms_and_counts_the_loading_screen_up_to_40()
    {
        var next = new ProcedureAfterLaunch();
        LaunchScene.Create(engine, next);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;

        for (int i = 0; i < 60 && Framework.ProcedureComponent?.CurrentProcedure != next; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        // The handover comes before the loading screen has finished counting, so 20 more frames, a
        // third of a second, let it reach 40%.
        for (int i = 0; i < 20; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], Framework.UiComponent!.UIGroups.Select(group => group.Name));
        Assert.NotNull(UISystem.Get());
        Assert.True(UIUtility.IsFormOpened(FormType.BlackForm));
        LoadingForm loading = UIUtility.GetForm<LoadingForm>(FormType.LoadingForm)!;
        Assert.True(loading.IsShowing);
        Assert.Equal("40%", loading.ProgressText);
        Assert.True(UIUtility.GrayMaterial is { Grayscale: true });
        Assert.Equal(LaunchScene.UICameraObjectName, UIUtility.UICamera!.GameObject.Name);
        Assert.Same(UIUtility.UICamera, Cargoline.Platform.Rendering.Camera.Main);
        Assert.Equal(GameLayerMask.UI, UIUtility.UICamera.CullingMask);

        // While an advertisement plays, the black form's full-screen block keeps presses off the game.
        BlackForm black = UIUtility.GetForm<BlackForm>(FormType.BlackForm)!;
        AdvertisementSystem.Get()!.EnableBlock(true);
        Assert.True(black.IsBlocking);
        AdvertisementSystem.Get()!.EnableBlock(false);
        Assert.False(black.IsBlocking);
    }
}
