using Cargoline.Platform.AppFramework;

namespace Game.Entity;

/// <summary>The game's entity logic: the late and fixed-step ticks that <see cref="GameSystem.Framework"/> delivers.</summary>
public abstract class GameEntityLogic : EntityLogic
{
    public virtual void OnLateUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnFixedUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }
}
