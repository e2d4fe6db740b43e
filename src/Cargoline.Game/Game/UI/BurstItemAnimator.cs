/*
 * Launches pooled copies of a template from a coroutine, each moved by its own path tween and
 * returned to the pool on landing. `PlayAnimation` starts the coroutine `Burst`, after cutting
 * short a burst still marked as running; `Complete` stops it early and `Dispose` ends it for good.
 * These share the coroutine handle, the pending completion callback and the finished flag, so one
 * instance runs one burst at a time.
 */
using System;
using System.Collections;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// Flies many copies of a small UI item from one point to another, each along its own random curve, one
/// after another; the burst ends when the last item has landed.
/// </summary>
public sealed class BurstItemAnimator : IDisposable
{
    private readonly RectTransform itemTemplate;
    private readonly SimpleObjectPool<RectTransform> itemPool;
    /// <summary>
    /// Refilled for each item at launch. The start point is not in it, because the tween sets out
    /// from the position the item was just given.
    /// </summary>
    private readonly Vector3[] path = new Vector3[3];
    private IEnumerator? cor;
    private Action? onAnimationComplete;
    private bool isAnimationComplete = true;

    public BurstItemAnimator(RectTransform itemTemplate)
    {
        ArgumentNullException.ThrowIfNull(itemTemplate);
        this.itemTemplate = itemTemplate;
        itemPool = new SimpleObjectPool<RectTransform>(
            () => EngineObject.Instantiate(this.itemTemplate, this.itemTemplate.Transform.Parent),
            static item => item.GameObject.SetActive(true),
            static item =>
            {
                // The path tween is started on this same transform, so killing it here keeps a
                // returned item from moving on or landing later.
                Tween.Kill(item.Transform);
                item.GameObject.SetActive(false);
            },
            static item => EngineObject.Destroy(item.GameObject));
        itemTemplate.GameObject.SetActive(false);
    }

    public bool IsAnimationComplete => isAnimationComplete;

    /// <summary>How long a burst lasts: the last item leaves after the others and flies as long as each.</summary>
    public static float BurstDuration(int spawnCount, float eachBurstAnimTime, float burstInterval) =>
        (Math.Max(spawnCount, 1) - 1) * burstInterval + eachBurstAnimTime;

    public void PlayAnimation(int spawnCount, Vector3 startPosition, float randomStartRange, float startControlPointRange,
        Vector3 endPosition, float randomEndRange, float endControlPointRange, float eachBurstAnimTime, float burstInterval,
        Action? onComplete, Action? onEachItemMoveComplete)
    {
        if (!isAnimationComplete)
        {
            // The replaced burst's completion callback is dropped, not run.
            Complete(false);
        }

        cor = Burst(spawnCount, startPosition, randomStartRange, startControlPointRange, endPosition, randomEndRange,
            endControlPointRange, eachBurstAnimTime, burstInterval, onComplete, onEachItemMoveComplete);
        CommonUtility.StartCoroutine(cor);
    }

    /// <summary>Ends the burst at once: every item goes back to the pool, and the completion runs only if asked.</summary>
    public void Complete(bool callCompleteCallback)
    {
        isAnimationComplete = true;
        if (cor is not null)
        {
            CommonUtility.StopCoroutine(cor);
            cor = null;
        }

        itemPool.ReleaseAllObtainedObjects();
        // Taken into a local and cleared before the call, so a callback that starts another burst
        // does not have that burst's callback wiped.
        Action? callback = onAnimationComplete;
        onAnimationComplete = null;
        if (callCompleteCallback)
        {
            callback?.Invoke();
        }
    }

    public void Dispose()
    {
        // Stops the coroutine first, so it cannot spawn from a disposed pool; the completion
        // callback is not run.
        Complete(false);
        itemPool.Dispose();
    }

    private IEnumerator Burst(int spawnCount, Vector3 startPosition, float randomStartRange, float startControlPointRange,
        Vector3 endPosition, float randomEndRange, float endControlPointRange, float eachBurstAnimTime, float burstInterval,
        Action? onComplete, Action? onEachItemMoveComplete)
    {
        // As an iterator body, this runs when the coroutine is first advanced, not when `Burst` is
        // called.
        isAnimationComplete = false;
        onAnimationComplete = onComplete;
        for (int i = 0; i < spawnCount; i++)
        {
            Vector2 a = InsideUnitCircle();
            Vector3 start = startPosition + new Vector3(a.X * randomStartRange, a.Y * randomStartRange, 0f);
            Vector3 d1 = RandomUp();
            Vector2 b = InsideUnitCircle();
            Vector3 end = endPosition + new Vector3(b.X * randomEndRange, b.Y * randomEndRange, 0f);
            Vector3 d2 = RandomUp();

            RectTransform item = itemPool.Spawn();
            item.Transform.Position = start;

            // One cubic Bézier segment: the control point off the start, the one off the end, the end.
            path[0] = start + d1 * startControlPointRange;
            path[1] = end + d2 * endControlPointRange;
            path[2] = end;
            item.Transform.TweenPath(path, eachBurstAnimTime, PathType.CubicBezier)
                .SetEase(Ease.InOutCubic)
                .OnComplete(() =>
                {
                    itemPool.Release(item);
                    onEachItemMoveComplete?.Invoke();
                });

            // No pause after the last launch, which keeps the total equal to `BurstDuration`: 5
            // items, interval 0.1 and flight 0.8 leave at 0 to 0.4 and end at 1.2.
            if (i < spawnCount - 1)
            {
                yield return new WaitForSeconds(burstInterval);
            }
        }

        // The end is timed, not counted from landings. With a spawn count of zero the loop is
        // skipped, yet this wait still passes before completion.
        yield return new WaitForSeconds(eachBurstAnimTime);
        isAnimationComplete = true;
        cor = null;
        onAnimationComplete = null;
        onComplete?.Invoke();
    }

    private static Vector2 InsideUnitCircle()
    {
        float angle = GameRandom.Range(0f, MathF.Tau);
        // The square root spreads points evenly over the disc's area; without it they would crowd
        // the centre. A draw of 0.25 gives radius 0.5.
        float radius = MathF.Sqrt(GameRandom.Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    private static Vector3 RandomUp()
    {
        // Turns the up vector by any angle in the XY plane, so the result may point down too: 90
        // degrees gives (-1, 0, 0). Its unit length makes the control point range an exact
        // distance.
        float angle = GameRandom.Range(0f, 360f) * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
    }
}
