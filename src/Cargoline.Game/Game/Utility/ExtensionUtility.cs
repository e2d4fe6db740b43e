using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.UI;

namespace Game.Utility;

/// <summary>List, range, time, scene-object, particle and UI graphic helpers.</summary>
public static class ExtensionUtility
{
    /// <summary>Shuffles the list in place from <paramref name="startShuffleIndex"/> to its end; earlier elements stay.</summary>
    public static void Shuffle<T>(this IList<T> list, int startShuffleIndex)
    {
        ArgumentNullException.ThrowIfNull(list);
        int count = list.Count;
        if (count <= 1 || startShuffleIndex >= count)
        {
            return;
        }

        for (int i = Math.Max(startShuffleIndex, 0); i < count; i++)
        {
            int j = GameRandom.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A uniformly drawn integer from min to max, both included.</summary>
    public static int Random(this RangeInt rangeInt) => GameRandom.Range(rangeInt.min, rangeInt.max + 1);

    /// <summary>Whole Unix seconds of the time, rounded down.</summary>
    public static double ConvertToUnixTimestamp(this DateTime date) =>
        Math.Floor((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    public static void SetActive(this IEnumerable<GameObject>? gameObjects, bool isActive)
    {
        if (gameObjects is null)
        {
            return;
        }

        foreach (GameObject gameObject in gameObjects)
        {
            gameObject.SetActive(isActive);
        }
    }

    /// <summary>Sets the alpha of the graphic's colour, keeping red, green and blue; nothing for null.</summary>
    public static void SetAlpha(this Graphic? graphic, float a)
    {
        if (graphic is null)
        {
            return;
        }

        graphic.Color = graphic.Color with { A = a };
    }

    /// <summary>Stops each system, and every system below it, from starting by itself when it becomes active.</summary>
    public static void DisablePlayOnAwake(this ParticleSystem[]? particleSystems)
    {
        if (particleSystems is null)
        {
            return;
        }

        var family = new List<ParticleSystem>();
        foreach (ParticleSystem system in particleSystems)
        {
            family.Clear();
            system.GetComponentsInChildren(family, includeInactive: true);
            foreach (ParticleSystem member in family)
            {
                member.PlayOnAwake = false;
            }
        }
    }
}
