using System;
using System.IO;
using System.Numerics;
using System.Text;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

/// <summary>
/// The game started headless on the shipped content as far as the end of start-up, its loading screen hidden as
/// after a level load, with a pointer to click forms with.
/// </summary>
internal sealed class LaunchedGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempDirectory data = new();
    private bool quit;

    /// <param name="save">The save the game starts from; a new player's when null.</param>
    /// <param name="play">Hand over to the game procedure after start-up, which loads the saved level and its start screen.</param>
    public LaunchedGame(PersistenceData? save = null, bool play = false)
    {
        if (save is not null)
        {
            byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(data.Path));
            File.WriteAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName), SaveFileCodec.Encode(save, key));
        }

        // Seeded: coin bursts, reward multipliers and upgrade offers draw from the game's random numbers.
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1 });
        Screen.SetSize(540, 960);
        LaunchScene.Create(Engine, play ? new ProcedureGame() : null);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        // Start-up ends by showing the loading screen at 40%.
        for (int i = 0; i < 120 && UIUtility.GetForm<LoadingForm>(FormType.LoadingForm) is not { IsShowing: true }; i++)
        {
            RunFrames();
        }

        if (UIUtility.GetForm<LoadingForm>(FormType.LoadingForm) is not { IsShowing: true })
        {
            throw new InvalidOperationException("Start-up did not open the fundamental forms.");
        }

        // As a level load ends: the loading screen goes and the forms below it take the pointer.
        UIUtility.HideLoading();
    }

    public Engine Engine { get; }

    /// <summary>Where the save file, the log and the analytics lines go.</summary>
    public string DataPath => data.Path;

    public GameDataSystem Data => GameDataSystem.Get() ?? throw new InvalidOperationException("no save data system");

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; fails naming what did not happen in time.</summary>
    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        for (int i = 0; i < maxSeconds / Frame && !condition(); i++)
        {
            RunFrames();
        }

        if (!condition())
        {
            throw new InvalidOperationException($"Waited {maxSeconds} s for {what}.");
        }
    }

    /// <summary>Opens the form and lets its opening animation finish.</summary>
    public T Open<T>(int formType, float settleSeconds = 0.6f) where T : GameUIFormLogic
    {
        UIUtility.OpenForm(formType);
        for (int i = 0; i < 60 && !UIUtility.IsFormOpened(formType); i++)
        {
            RunFrames();
        }

        RunFrames((int)(settleSeconds / Frame));
        return UIUtility.GetForm<T>(formType) ?? throw new InvalidOperationException($"form {formType} did not open as a {typeof(T).Name}");
    }

    /// <summary>Presses and releases the left button at the middle of an element on the screen, through the pointer system.</summary>
    public void Click(Component element)
    {
        RectTransform rect = element.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{element.Name} has no rect transform");
        Vector2 screen = FormFixture.ScreenOf(rect);
        Engine.Input.PressPointer(PointerButton.Left, screen);
        RunFrames();
        Engine.Input.ReleasePointer(PointerButton.Left, screen);
        RunFrames();
    }

    /// <summary>Quits as a closing window does and reads back the save file it wrote.</summary>
    public PersistenceData QuitAndReadSave()
    {
        Quit();
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(data.Path));
        return SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName)), key);
    }

    public void Dispose()
    {
        Quit();
        data.Dispose();
    }

    private void Quit()
    {
        if (quit)
        {
            return;
        }

        quit = true;
        Application.NotifyQuitting();
        Engine.Dispose();
    }
}
