using System;

namespace Game.Entity;

/// <summary>The base of every concrete component: holds its owner with the entity class it needs.</summary>
public abstract class SpecificEntityComponentBase<T> : EntityComponentBase where T : GameEntityLogic
{
    protected T? specificOwner;

    /// <exception cref="InvalidOperationException">The owner is not a T.</exception>
    public override GameEntityLogic? OwnerEntity
    {
        get => specificOwner;
        set
        {
            if (value is null)
            {
                specificOwner = null;
                return;
            }

            specificOwner = value as T;
            if (specificOwner is null)
            {
                throw new InvalidOperationException(
                    "组件 " + GetType().FullName + " 附加到的实体" + value.Name + "无法转换到类型 " + typeof(T).FullName + " 上");
            }
        }
    }

    public T? OwnerEntityType => specificOwner;
}
