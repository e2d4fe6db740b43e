/*
 * Lets the registry tests see what is done to a system: each callback runs the base behaviour,
 * records the call and appends the system's name and the step to a list that several instances
 * share, which shows the order across systems.
 */
using System;
using System.Collections.Generic;
using Game.GameSystem;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>A system that writes its callbacks to a shared log.</summary>
internal sealed class RecordingSystem(int id, string name, List<string> log) : SystemBase
{
    public override int ID => id;

    public int AddCount { get; private set; }

    public int RemoveCount { get; private set; }

    public List<float> Updates { get; } = [];

    public Action? OnTick { get; set; }

    public override void OnAdd()
    {
        base.OnAdd();
        AddCount++;
        log.Add($"{name}.add");
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        Updates.Add(deltaTime);
        log.Add($"{name}.update");
        // Runs last, so this tick is already logged when a test's action adds or removes systems.
        OnTick?.Invoke();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveCount++;
        log.Add($"{name}.remove");
    }
}
