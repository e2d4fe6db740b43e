using System.Threading.Tasks;

namespace Game.Procedure;

/// <summary>The evaluations a finished run starts on the procedure that plays levels.</summary>
public interface IRunEvaluation
{
    /// <summary>The truck stopped at the terminal station.</summary>
    Task GameCompleteEvaluationAsync();

    /// <summary>The fuel ran out and the truck came to rest; <paramref name="levelPercent"/> is the fraction of the level it got.</summary>
    Task FuelRunOutEvaluationAsync(float levelPercent);

    /// <summary>The truck rolled over; <paramref name="levelPercent"/> is the fraction of the level it got.</summary>
    Task CrashEvaluationAsync(float levelPercent);
}
