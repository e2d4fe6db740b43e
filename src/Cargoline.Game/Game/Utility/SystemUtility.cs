using System.Threading.Tasks;
using Game.GameSystem;

namespace Game.Utility;

/// <summary>The start-up steps that prepare everything living for the whole run of the application.</summary>
public static class SystemUtility
{
    /// <summary>Registers the fundamental systems, in their fixed order; the save data loads here.</summary>
    public static Task InitFundamentalSystemsAsync()
    {
        SystemEntry.AddSystem(new GameDataSystem());
        SystemEntry.AddSystem(new CoroutineSystem());
        return Task.CompletedTask;
    }
}
