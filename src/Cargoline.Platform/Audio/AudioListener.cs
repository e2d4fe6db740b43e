namespace Cargoline.Platform.Audio;

/// <summary>The ear of the game: its volume scales every source (0 mutes everything).</summary>
public static class AudioListener
{
    private static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set => volume = value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;
    }
}
