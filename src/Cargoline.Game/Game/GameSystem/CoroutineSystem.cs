using System.Collections;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;

namespace Game.GameSystem;

/// <summary>
/// Runs routines on a host object of its own and remembers at most one routine per target object, so the
/// target's routine can be killed later. A binding is forgotten once its routine's last yield was none.
/// </summary>
public sealed class CoroutineSystem : SystemBase
{
    public const string RootName = "CoroutineRoot";

    private readonly Dictionary<GameObject, IEnumerator> bindCoroutines = [];
    private readonly List<GameObject> needRemoveTargets = [];
    private GameObject? coroutineRoot;
    private CoroutineHelper? coroutineHelper;

    public override int ID => SystemID.CoroutineSystem;

    public int BindingCount => bindCoroutines.Count;

    public override void OnAdd()
    {
        base.OnAdd();
        coroutineRoot = new GameObject(RootName);
        coroutineHelper = coroutineRoot.AddComponent<CoroutineHelper>();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        if (HasHost)
        {
            coroutineHelper!.StopAllCoroutines();
        }

        EngineObject.Destroy(coroutineRoot);
        coroutineRoot = null;
        coroutineHelper = null;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (bindCoroutines.Count == 0)
        {
            return;
        }

        needRemoveTargets.Clear();
        foreach (KeyValuePair<GameObject, IEnumerator> binding in bindCoroutines)
        {
            if (binding.Value.Current is null)
            {
                needRemoveTargets.Add(binding.Key);
            }
        }

        foreach (GameObject target in needRemoveTargets)
        {
            bindCoroutines.Remove(target);
        }
    }

    public Coroutine? StartCoroutine(IEnumerator? iEnumerator)
    {
        if (iEnumerator is null || !HasHost)
        {
            return null;
        }

        return coroutineHelper!.StartCoroutine(iEnumerator);
    }

    public void StopCoroutine(IEnumerator? iEnumerator)
    {
        if (iEnumerator is not null && HasHost)
        {
            coroutineHelper!.StopCoroutine(iEnumerator);
        }
    }

    /// <summary>Binds the routine to the target; the first binding of a target wins.</summary>
    public void BindTarget(IEnumerator? iEnumerator, GameObject? target)
    {
        if (iEnumerator is null || EngineObject.IsNullOrDestroyed(target))
        {
            return;
        }

        bindCoroutines.TryAdd(target!, iEnumerator);
    }

    /// <summary>Stops the routine bound to the target and forgets the binding.</summary>
    public void Kill(GameObject? target)
    {
        if (EngineObject.IsNullOrDestroyed(target) || !bindCoroutines.Remove(target!, out IEnumerator? routine))
        {
            return;
        }

        StopCoroutine(routine);
    }

    private bool HasHost => !EngineObject.IsNullOrDestroyed(coroutineHelper) && !coroutineHelper!.IsDestroyPending;
}
