using System.Collections.Generic;
using Game.Utility;

namespace Game.Sound;

/// <summary>The authored sound set ("Setting/SoundSet.asset"): every sound of the game by its id.</summary>
public sealed class SoundResourceSet
{
    public const string MissingEntryMessage = "有音效配置丢失了引用";

    public List<SoundProperty?> soundProperties = [];

    private readonly Dictionary<int, SoundProperty> soundPropertyMap = [];

    public IReadOnlyList<SoundProperty?> SoundProperties => soundProperties;

    public int MappedCount => soundPropertyMap.Count;

    /// <summary>
    /// Maps the authored list by index, in order. An empty entry is logged and ends the walk, so the sounds
    /// after it stay unmapped; two entries with one index fail with the dictionary's duplicate-key error.
    /// </summary>
    /// <exception cref="System.ArgumentException">Two entries share an index.</exception>
    public void BuildMap()
    {
        soundPropertyMap.Clear();
        foreach (SoundProperty? soundProperty in soundProperties)
        {
            if (soundProperty is null)
            {
                Log.Error(MissingEntryMessage);
                return;
            }

            soundPropertyMap.Add(soundProperty.Index, soundProperty);
        }
    }

    /// <summary>The sound with this id, or null when the set has none.</summary>
    public SoundProperty? GetAudio(int id) => soundPropertyMap.GetValueOrDefault(id);
}
