using System.Threading.Tasks;
using Game.GameSystem;
using Game.Utility;

namespace Game.Sound;

/// <summary>
/// Plays the game's sounds by id. Every call does nothing (or returns null) while the sound set is not
/// loaded or when the id is not in it.
/// </summary>
public static class SoundUtility
{
    public const string SoundSetPath = "Setting/SoundSet.asset";
    public const int ButtonClickSoundId = 1;

    /// <summary>The loaded sound set, or null before <see cref="InitialLoadAsync"/> has finished.</summary>
    public static SoundResourceSet? SoundResourceSet { get; private set; }

    /// <summary>Loads the sound set with its clips and maps it; the set is kept only when its map builds.</summary>
    public static async Task InitialLoadAsync()
    {
        SoundResourceSet set = await ResourceUtility.LoadAssetAsync<SoundResourceSet>(SoundSetPath);
        set.BuildMap();
        SoundResourceSet = set;
    }

    public static void PlaySound(int soundId)
    {
        if (Find(soundId) is { } property)
        {
            SoundSystem.Get()?.Play(property);
        }
    }

    public static void StopSound(int soundId)
    {
        if (Find(soundId) is { } property)
        {
            SoundSystem.Get()?.StopPlay(property);
        }
    }

    public static void PlayButtonClickAudio() => PlaySound(ButtonClickSoundId);

    /// <summary>A pooled source set up for the sound and stopped, for the caller to play, stop and release; null for an unknown id.</summary>
    public static GameAudioSourceEntity? ObtainSetupAudioSource(int soundId) =>
        Find(soundId) is { } property ? SoundSystem.Get()?.ObtainAudioSource(property) : null;

    /// <summary>Hands an obtained source back to the pool; null, or no sound system, is ignored.</summary>
    public static void ReleaseObtainedAudioSource(GameAudioSourceEntity? gameAudioSource)
    {
        if (gameAudioSource is not null)
        {
            SoundSystem.Get()?.ReleaseObtainedAudioSource(gameAudioSource);
        }
    }

    private static SoundProperty? Find(int soundId) => SoundResourceSet?.GetAudio(soundId);
}
