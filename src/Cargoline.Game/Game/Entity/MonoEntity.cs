using System.Threading.Tasks;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.GameSystem;

namespace Game.Entity;

/// <summary>
/// A scene-placed entity: it initialises, shows, ticks and hides itself from its object's own life cycle,
/// without the entity service. It shows at the frame loop's next update after being enabled, and attaches a
/// fresh set of components every time.
/// </summary>
public abstract class MonoEntity : GameEntityLogic
{
    private bool isInit;
    private int enableCount;

    /// <summary>Called at every show; attach the components here.</summary>
    protected abstract void OnComponentsInit();

    public void LateUpdateComponents() => OnLateUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);

    public void FixedUpdateComponents() => OnFixedUpdate(Time.FixedDeltaTime, Time.FixedDeltaTime);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowAtNextUpdateAsync(++enableCount).Forget();
    }

    protected override void Update()
    {
        base.Update();
        OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Framework.IsApplicationQuitting)
        {
            OnHide(isShutdown: false, userData: null);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Framework.IsApplicationQuitting)
        {
            OnRecycle();
        }
    }

    private async Task ShowAtNextUpdateAsync(int enabling)
    {
        await FrameTask.NextFrame();

        // Disabled (or disabled and enabled again) while waiting: that later enabling shows it.
        if (enabling != enableCount || !IsActiveAndEnabled)
        {
            return;
        }

        if (!isInit)
        {
            isInit = true;
            OnInit(null);
        }

        OnShow(null);
        OnComponentsInit();
    }
}
