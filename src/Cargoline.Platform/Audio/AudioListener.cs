namespace Cargoline.Platform.Audio;

/// <summary>The ear of the game: its volume scales every source (0 mutes everything), and it can hold the game's sound.</summary>
public static class AudioListener
{
    private static float volume = 1f;
    private static bool pause;

    public static float Volume
    {
        get => volume;
        set => volume = value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// While set, every source that was playing when it was set holds where it is, and goes on from there when
    /// it is cleared. A sound started during the pause plays (the clicks of a pause menu).
    /// </summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            if (value && !pause)
            {
                PauseCount++;
            }

            pause = value;
        }
    }

    /// <summary>How many pauses have begun; a source started before the current one holds.</summary>
    internal static int PauseCount { get; private set; }

    /// <summary>A new engine starts with its sound unpaused.</summary>
    internal static void Reset() => pause = false;
}
