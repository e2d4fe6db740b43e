/*
 * Builds a headless engine whose entry object carries the registry and the hub, and steps it frame
 * by frame for the registry tests.
 */
using System;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>An engine with the registry and the hub on one object, as the launch scene has them.</summary>
internal sealed class RegistryFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public RegistryFixture()
    {
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        Entry = new GameObject("GameEntry");
        Entry.AddComponent<SystemEntry>();
        Hub = Entry.AddComponent<Framework>();
    }

    public Engine Engine { get; }

    public GameObject Entry { get; }

    public Framework Hub { get; }

    public void RunFrames(int count, float deltaTime = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(deltaTime);
        }
    }

    public void Dispose()
    {
        // Quitting is announced before the engine goes, because after that notice disabling the
        // registry no longer calls OnRemove on its systems.
        Application.NotifyQuitting();
        Engine.Dispose();
    }
}
