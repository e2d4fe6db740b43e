/*
 * Launches the game for the sound tests, builds clips and sound properties in code, so no audio
 * assets are needed, and moves time forward in fixed frames.
 */
using System;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Platform.Audio;
using Game.GameSystem;
using Game.Sound;

namespace Cargoline.Game.Tests.Sound;

/// <summary>A launched game with its sound system, and sounds made up on the spot.</summary>
internal sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// Seconds per frame: Run(0.2f) makes four.
    /// </summary>
    public const float Frame = 0.05f;

    public SoundFixture()
    {
        Game = new GameDataFixture();
        // Get finds the sound system only once the launch has registered it.
        Game.Launch();
        System = SoundSystem.Get() ?? throw new InvalidOperationException("The launch registered no sound system.");
    }

    public GameDataFixture Game { get; }

    public SoundSystem System { get; }

    /// <summary>A silent clip of <paramref name="seconds"/> at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds = 1f) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    public static SoundProperty Sound(AudioClip clip, bool canDuplicate = false, bool isLoop = false, float volume = 1f, float fadeIn = 0f, float fadeOut = 0f) => new()
    {
        clip = clip,
        canDuplicate = canDuplicate,
        isLoop = isLoop,
        volume = volume,
        fadeInTime = fadeIn,
        fadeOutTime = fadeOut,
    };

    public void Run(float seconds)
    {
        // The small margin absorbs the rounding of repeated additions, which could otherwise add a
        // frame. Run(0.25f) makes five frames; a duration between two steps is rounded up, and
        // zero runs none.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            Game.Frame(Frame);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        AudioListener.Volume = 1f;
    }
}
