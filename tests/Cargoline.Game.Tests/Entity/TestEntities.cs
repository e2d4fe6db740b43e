using System;
using System.Collections.Generic;
using Game.Entity;

namespace Cargoline.Game.Tests.Entity;

/// <summary>A spawned entity logic that writes down the framework's calls and the frame of each.</summary>
internal class TestTruck : GameEntityLogic
{
    public List<string> Calls { get; } = [];

    public int ShowFrame { get; private set; }

    public int ComponentCount => reverseSortedComponentList?.Count ?? 0;

    public int PendingCount => newAttachComponentsDic?.Count ?? 0;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Calls.Add("init");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ShowFrame = Cargoline.Platform.Core.Time.FrameCount;
        Calls.Add("show");
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        Calls.Add("hide");
    }
}

/// <summary>Another entity class, for components that need a <see cref="TestTruck"/>.</summary>
internal sealed class TestTrailer : GameEntityLogic
{
}

/// <summary>An entity whose initialisation fails.</summary>
internal sealed class BrokenTruck : TestTruck
{
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        throw new InvalidOperationException("the truck is broken");
    }
}

/// <summary>A component that logs its attach, detach and ticks under a name, and runs an optional action in its tick.</summary>
internal sealed class LogComponent(string name, int id, int priority, List<string> log) : SpecificEntityComponentBase<GameEntityLogic>
{
    public override int ID => id;

    public override int Priority => priority;

    public bool Fixed { get; init; }

    public bool Late { get; init; }

    public override bool NeedFixedUpdate => Fixed;

    public override bool NeedLateUpdate => Late;

    public Action<LogComponent>? OnTick { get; set; }

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        log.Add("attach " + name);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        log.Add("detach " + name);
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        log.Add(name);
        OnTick?.Invoke(this);
    }

    public override void OnEntityFixedUpdate(float elapseSeconds, float realElapseSeconds) =>
        log.Add(FormattableString.Invariant($"fixed {name} {elapseSeconds:0.##}"));

    public override void OnEntityLateUpdate(float elapseSeconds, float realElapseSeconds) => log.Add("late " + name);
}

/// <summary>A component that only works on a <see cref="TestTruck"/>.</summary>
internal sealed class TruckOnlyComponent : SpecificEntityComponentBase<TestTruck>
{
    public override int ID => EntityComponentID.CarHeadProperties;
}

/// <summary>A scene-placed entity that attaches one logging component at every show.</summary>
internal sealed class TestObstacle : MonoEntity
{
    public List<string> Log { get; } = [];

    public int InitCount { get; private set; }

    public int ComponentsInitCount { get; private set; }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        InitCount++;
    }

    public override void OnRecycle() => Log.Add("recycle");

    protected override void OnComponentsInit()
    {
        ComponentsInitCount++;
        AddComponent(new LogComponent("idle", EntityComponentID.NpcCarIdle, EntityComponentPriority.Common, Log));
    }
}
