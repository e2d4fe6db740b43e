/*
 * Sets up a headless engine in which tests can show entities and control when their instances
 * arrive. The constructor installs a dispatcher, points the entity component at the manual source
 * and adds one group, then subscribes to the success and failure events, which fill the two result
 * lists. A test shows an entity, delivers or fails the stored request, runs frames so the queued
 * event is dispatched, and reads the lists. Disposing ends the engine, so each fixture belongs in
 * a using statement.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.AppFramework.Entities;

/// <summary>An engine with an event component and an entity component fed by a manual instance source.</summary>
internal sealed class EntityFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Group = "Car";

    public EntityFixture(int capacity = 5, float releaseInterval = 10f, float expireTime = 60f)
    {
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        var framework = new GameObject("Framework");
        Events = framework.AddComponent<EventComponent>();
        Events.Install(new TestEventDispatcher());
        Entities = framework.AddComponent<EntityComponent>();
        Entities.InstanceSource = Source;
        Entities.AddEntityGroup(Group, releaseInterval, capacity, expireTime, priority: 0);
        Events.Subscribe(ShowEntitySuccessEventArgs.EventId, (_, e) =>
        {
            var success = (ShowEntitySuccessEventArgs)e;
            // The frame number is kept so a test can tell on which frame the success arrived, not
            // merely that it did.
            Shown.Add((success.Entity!, success.UserData, Time.FrameCount));
        });
        Events.Subscribe(ShowEntityFailureEventArgs.EventId, (_, e) =>
        {
            var failure = (ShowEntityFailureEventArgs)e;
            Failed.Add((failure.EntityId, failure.ErrorMessage, failure.UserData));
        });
    }

    public Engine Engine { get; }

    public EventComponent Events { get; }

    public EntityComponent Entities { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so the source and both lists exist
    /// when the constructor uses them.
    /// </summary>
    public ManualInstanceSource Source { get; } = new();

    public List<(Entity Entity, object? UserData, int Frame)> Shown { get; } = [];

    public List<(int Id, string Message, object? UserData)> Failed { get; } = [];

    public void RunFrames(int count, float deltaTime = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(deltaTime);
        }
    }

    /// <summary>Shows entity <paramref name="id"/> and delivers a new instance; the success is announced a frame later.</summary>
    public EntityFixtureLogic ShowNew(int id, string asset = "Assets/Truck.tpl")
    {
        Entities.ShowEntity(id, asset, Group, 0, "req" + id);
        // The newest request is the one delivered, so ShowEntity must have asked the source before
        // it returned; older pending requests stay untouched.
        GameObject instance = Source.Deliver(Source.Requests.Count - 1);
        RunFrames(1);
        return instance.GetComponent<EntityFixtureLogic>()!;
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        Engine.Dispose();
    }
}
