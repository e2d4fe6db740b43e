using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// A component of the application framework (events, resources, scenes, entities, forms, procedures, ...).
/// Each registers itself on Awake so the game can look it up by type.
/// </summary>
public abstract class FrameworkComponent : Behaviour
{
    protected override void Awake()
    {
        base.Awake();
        FrameworkComponents.Register(this);
    }

    protected override void OnDestroy()
    {
        FrameworkComponents.Unregister(this);
        base.OnDestroy();
    }
}
