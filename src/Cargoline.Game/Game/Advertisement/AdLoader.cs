using System;

namespace Game.Advertisement;

/// <summary>
/// The retry timer of one kind of advertisement: a load is asked for 2 s after a success or at start, and after
/// each further failure in a row twice as long as before, up to <see cref="MaxLoadDelaySeconds"/>.
/// </summary>
public sealed class AdLoader
{
    /// <summary>The longest wait before a retry; without it a dozen failures would put the next try hours away.</summary>
    public const float MaxLoadDelaySeconds = 64f;

    private readonly Action<int> loadFunction;
    private float nextLoadCountDown;
    private int retryTimes;
    private bool needToLoad;

    /// <param name="loadFunction">Asks the network to load; it gets the number of failures in a row.</param>
    public AdLoader(Action<int> loadFunction)
    {
        this.loadFunction = loadFunction ?? throw new ArgumentNullException(nameof(loadFunction));
    }

    public float NextLoadCountDown => nextLoadCountDown;

    public int RetryTimes => retryTimes;

    public bool NeedToLoad => needToLoad;

    /// <summary>The wait before the next load after <paramref name="retryTimes"/> failures in a row.</summary>
    public static float LoadDelaySeconds(int retryTimes) => MathF.Min(MaxLoadDelaySeconds, MathF.Pow(2f, Math.Min(retryTimes, 30) + 1));

    /// <summary>Arms a load after the current delay; a later call before it ends starts the wait again.</summary>
    public void TryLoad()
    {
        nextLoadCountDown = LoadDelaySeconds(retryTimes);
        needToLoad = true;
    }

    public void Update(float deltaTime)
    {
        if (nextLoadCountDown > 0f)
        {
            nextLoadCountDown -= deltaTime;
        }
        else if (needToLoad)
        {
            nextLoadCountDown = 0f;
            needToLoad = false;
            loadFunction(retryTimes);
        }
    }

    public void OnLoadSuccess()
    {
        nextLoadCountDown = 0f;
        retryTimes = 0;
    }

    public void OnLoadFailure() => retryTimes++;
}
