using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Game.GameSystem;

/// <summary>
/// The registry of game systems. Additions and removals wait until the end of its tick, so the set of systems
/// never changes while it is being ticked.
/// </summary>
[ExecutionOrder(-2000)]
public sealed class SystemEntry : Behaviour
{
    private static SystemEntry? instance;

    private readonly Dictionary<int, SystemBase> systemDic = [];
    private readonly List<SystemBase> systemWaitToAddList = [];
    private readonly List<SystemBase> systemWaitToRemoveList = [];

    /// <summary>Registers the system and runs its <see cref="SystemBase.OnAdd"/> at once; its first tick comes after the next registry tick.</summary>
    public static void AddSystem(SystemBase system)
    {
        ArgumentNullException.ThrowIfNull(system);
        Require().systemWaitToAddList.Add(system);
        system.OnAdd();
    }

    /// <summary>Removes the registered system under the id; a system still waiting to be added is not found.</summary>
    public static void RemoveSystem(int systemID)
    {
        SystemEntry entry = Require();
        if (entry.systemDic.TryGetValue(systemID, out SystemBase? system))
        {
            system.OnRemove();
            entry.systemWaitToRemoveList.Add(system);
        }
    }

    public static void RemoveSystem(SystemBase system)
    {
        ArgumentNullException.ThrowIfNull(system);
        SystemEntry entry = Require();
        system.OnRemove();
        entry.systemWaitToRemoveList.Add(system);
    }

    /// <summary>The system under the id, registered or waiting to be; null when there is none or no registry.</summary>
    public static SystemBase? GetSystem(int systemID)
    {
        if (instance is null)
        {
            return null;
        }

        if (instance.systemDic.TryGetValue(systemID, out SystemBase? system))
        {
            return system;
        }

        foreach (SystemBase waiting in instance.systemWaitToAddList)
        {
            if (waiting.ID == systemID)
            {
                return waiting;
            }
        }

        return null;
    }

    public static bool ContainSystem(int systemID)
    {
        SystemEntry entry = Require();
        if (entry.systemDic.ContainsKey(systemID))
        {
            return true;
        }

        foreach (SystemBase waiting in entry.systemWaitToAddList)
        {
            if (waiting.ID == systemID)
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake() => instance = this;

    protected override void Update() => Tick(Time.DeltaTime);

    protected override void OnDisable()
    {
        if (Framework.IsApplicationQuitting)
        {
            return;
        }

        foreach (SystemBase system in systemDic.Values)
        {
            system.OnRemove();
        }

        foreach (SystemBase system in systemWaitToAddList)
        {
            system.OnRemove();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static SystemEntry Require() =>
        instance ?? throw new InvalidOperationException("The system registry does not exist; the launch scene has not been built.");

    private void Tick(float deltaTime)
    {
        try
        {
            foreach (SystemBase system in systemDic.Values)
            {
                if (system.Available)
                {
                    system.OnUpdate(deltaTime);
                }
            }
        }
        finally
        {
            // A failing system must not hold back the registrations made this frame.
            ApplyPendingChanges();
        }
    }

    private void ApplyPendingChanges()
    {
        foreach (SystemBase system in systemWaitToRemoveList)
        {
            systemDic.Remove(system.ID);
        }

        systemWaitToRemoveList.Clear();
        SystemBase? duplicate = null;
        foreach (SystemBase system in systemWaitToAddList)
        {
            if (!systemDic.TryAdd(system.ID, system))
            {
                duplicate ??= system;
            }
        }

        systemWaitToAddList.Clear();
        if (duplicate is not null)
        {
            throw new InvalidOperationException(
                $"A system with id {duplicate.ID} is already registered; {duplicate.GetType().FullName} was not added.");
        }
    }
}
