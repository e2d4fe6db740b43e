using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>
/// The real game started headless on the shipped content from a given save, with its forms answered by
/// <see cref="ScriptedForms"/> from the moment the game procedure takes over (or, asked for, the real forms);
/// it records the statuses announced and reads back the analytics lines and the save.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float Frame = 1f / 60f;
    private const string DeviceId = "0123456789abcdef0123456789abcdef";

    // After Ready a load still fades the black mask in and out (0.3 s each) and then puts up the start screen.
    private const float LoadTailSeconds = 1f;

    private readonly TempDirectory data = new();
    private bool quit;

    public GameSession(PersistenceData? save = null, bool realForms = false)
    {
        if (save is not null)
        {
            File.WriteAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName), SaveFileCodec.Encode(save, Encoding.UTF8.GetBytes(DeviceId)));
        }

        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1 });
        Application.DeviceUniqueIdentifier = DeviceId;
        LaunchScene.Create(Engine, Procedure);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        Engine.RunFrame(Frame);
        Framework.EventComponent!.Subscribe(GameEventID.OnGameStatuesChanged, (_, e) => Statuses.Add(((OnGameStatuesChangedEventArgs)e).status));
        RunUntil(() => Framework.ProcedureComponent?.CurrentProcedure == Procedure, "the game procedure to start");

        // The procedure's first form opens only after the level scene has loaded, frames from now.
        if (!realForms)
        {
            SystemEntry.RemoveSystem(SystemID.UISystem);
            SystemEntry.AddSystem(Forms);
        }
    }

    public Engine Engine { get; }

    public ProcedureGame Procedure { get; } = new();

    public ScriptedForms Forms { get; } = new();

    public List<GameStatus> Statuses { get; } = [];

    public GameDataSystem Data => GameDataSystem.Get() ?? throw new InvalidOperationException("no save data system");

    public CarHead Head => Procedure.CurrentCarHead ?? throw new InvalidOperationException("no truck");

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Frame));

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        for (int i = 0; i < maxSeconds / Frame && !condition(); i++)
        {
            Engine.RunFrame(Frame);
        }

        if (!condition())
        {
            throw new TimeoutException($"Waited {maxSeconds} s of game time for {what}; the status is {Procedure.CurrentGameStatus}.");
        }
    }

    /// <summary>Runs until the start screen stands and the load behind it has finished its last steps.</summary>
    public void RunUntilReady()
    {
        RunUntil(() => Procedure.CurrentGameStatus == GameStatus.Ready, "the start screen");
        RunSeconds(LoadTailSeconds);
    }

    public void TouchDown() => Framework.EventComponent!.Fire(this, OnPlayerTouchDownEventArgs.Create());

    public void TouchUp() => Framework.EventComponent!.Fire(this, OnPlayerTouchUpEventArgs.Create());

    /// <summary>
    /// Plays a press script from now, frame by frame, until the run has ended and the next start screen stands;
    /// returns the statuses announced meanwhile.
    /// </summary>
    public List<GameStatus> Play(string script, float maxSeconds = 90f, Action? eachFrame = null)
    {
        IReadOnlyList<PressStep> steps = PressScript.Parse(script).Steps;
        double start = Time.GameTime;
        int next = 0;
        int from = Statuses.Count;
        RunUntil(() =>
        {
            eachFrame?.Invoke();
            while (next < steps.Count && steps[next].Time <= Time.GameTime - start)
            {
                if (steps[next++].Down)
                {
                    TouchDown();
                }
                else
                {
                    TouchUp();
                }
            }

            return Statuses.Count > from + 1 && Statuses[^1] == GameStatus.Ready;
        }, "the run to end and the next start screen", maxSeconds);
        RunSeconds(LoadTailSeconds);
        return Statuses.GetRange(from, Statuses.Count - from);
    }

    /// <summary>Whether the head is the given car's.</summary>
    public bool HeadIsCar(int carId) =>
        Head.Entity!.EntityAssetName == global::Game.Utility.AssetPathUtility.GetEntityAssetPath("Car/" + global::Table.CarTable.valueDic[carId].EntityName + "_Head");

    /// <summary>The names of the analytics events sent so far, in order.</summary>
    public List<string> ReportedEvents(string? name = null)
    {
        string file = Path.Combine(data.Path, "analytics-attribution.jsonl");
        var names = new List<string>();
        foreach (string line in File.Exists(file) ? File.ReadAllLines(file) : [])
        {
            using JsonDocument json = JsonDocument.Parse(line);
            string eventName = json.RootElement.GetProperty("name").GetString()!;
            if (name is null || eventName == name)
            {
                names.Add(eventName + " " + (json.RootElement.GetProperty("params").TryGetProperty("Level", out JsonElement level) ? level.GetString() : ""));
            }
        }

        return names;
    }

    /// <summary>Quits as a closing window does and reads back the save file it wrote.</summary>
    public PersistenceData QuitAndReadSave()
    {
        Quit();
        return ReadSave();
    }

    /// <summary>The save file as it is on disk now.</summary>
    public PersistenceData ReadSave() =>
        SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName)), Encoding.UTF8.GetBytes(DeviceId));

    /// <summary>The committed proof script of a level: "complete" or "fail".</summary>
    public static string Proof(int level, string kind)
    {
        string path = Path.Combine(ShippedContent.ContentRoot, "..", "content-src", "levels", "proofs.json");
        using JsonDocument proofs = JsonDocument.Parse(File.ReadAllText(path));
        JsonElement proof = proofs.RootElement.GetProperty("levels").EnumerateArray().First(p => p.GetProperty("level").GetInt32() == level);
        return proof.GetProperty(kind).GetString()!;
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
