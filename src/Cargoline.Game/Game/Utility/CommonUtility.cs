using System.Collections;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Services;
using Cargoline.Platform.Tasks;
using Game.GameSystem;

namespace Game.Utility;

/// <summary>The routine facade over <see cref="CoroutineSystem"/>, wall-clock time and display queries.</summary>
public static class CommonUtility
{
    /// <summary>White with zero alpha: the end colour of fade-outs.</summary>
    public static readonly Color WhiteClearColor = new(1f, 1f, 1f, 0f);

    /// <summary>Now on the wall clock (<see cref="WallClock"/>), in whole Unix seconds.</summary>
    public static double UtcNow => WallClock.UtcNow.ConvertToUnixTimestamp();

    /// <summary>True when the safe area is narrower or shorter than the screen.</summary>
    public static bool ScreenHaveNotch
    {
        get
        {
            Rect safeArea = Screen.SafeArea;
            return !MathUtil.Approximately(safeArea.Width, Screen.Width) || !MathUtil.Approximately(safeArea.Height, Screen.Height);
        }
    }

    public static Coroutine? StartCoroutine(IEnumerator? iEnumerator) => GetSystem()?.StartCoroutine(iEnumerator);

    public static void StopCoroutine(IEnumerator? iEnumerator) => GetSystem()?.StopCoroutine(iEnumerator);

    public static void BindTarget(IEnumerator? iEnumerator, GameObject? target) => GetSystem()?.BindTarget(iEnumerator, target);

    public static void KillCoroutine(GameObject? target) => GetSystem()?.Kill(target);

    private static CoroutineSystem? GetSystem() => SystemEntry.GetSystem(SystemID.CoroutineSystem) as CoroutineSystem;
}
