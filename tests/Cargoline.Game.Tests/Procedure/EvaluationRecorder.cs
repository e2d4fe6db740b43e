/*
 * Takes the place of the running game for the outcome checks: it reports Playing at all times, and
 * every evaluation call adds one record and returns a finished task.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Game.Car;
using Game.Procedure;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>A game procedure that only remembers which evaluations were started, with the level fraction and the game time.</summary>
internal sealed class EvaluationRecorder : GameProcedureBase, IGameProcedure, IRunEvaluation
{
    public List<(string Kind, float LevelPercent, double Time)> Started { get; } = [];

    public GameStatus CurrentGameStatus => GameStatus.Playing;

    public CarHead? CurrentCarHead { get; set; }

    public void ChangeCar(int carId)
    {
    }

    /// <summary>
    /// A completed level is given no fraction by its caller, so the whole level, 1, is recorded.
    /// </summary>
    public Task GameCompleteEvaluationAsync() => Record("complete", 1f);

    public Task FuelRunOutEvaluationAsync(float levelPercent) => Record("fuel", levelPercent);

    public Task CrashEvaluationAsync(float levelPercent) => Record("crash", levelPercent);

    private Task Record(string kind, float levelPercent)
    {
        // The time is read during the call, which lets a test measure the delay since its event.
        Started.Add((kind, levelPercent, Cargoline.Platform.Core.Time.GameTime));
        return Task.CompletedTask;
    }
}
