/*
 * Boots the engine headless through the launch scene and checks that running frames creates four
 * entity groups with the expected pool settings and registers the entity system. The constructor
 * builds the engine over a temporary data directory and points the resource component at the
 * shipped content before the first frame runs. The theory then ticks the engine and reads one
 * group per case.
 */
using System;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Entity;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Game.Tests.Entity;

public sealed class EntityGroupStartupTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly Engine engine;

    public EntityGroupStartupTests()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
        LaunchScene.Create(engine);
        Cargoline.Platform.AppFramework.FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        engine.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData(EntityGroupName.Car, 5)]
    [InlineData(EntityGroupName.CargoShowModel, 20)]
    [InlineData(EntityGroupName.CargoItemGroup, 50)]
    [InlineData(EntityGroupName.ContainerCarAtTerminal, 2)]
    public void Start_up_creates_the_entity_groups_and_registers_the_entity_system(string name, int capacity)
    {
        // Start-up takes an unstated number of frames, so the loop polls for the system and stops
        // after 30, half a second of game time; a start-up that stalls then fails the assertions
        // instead of hanging.
        for (int i = 0; i < 30 && SystemEntry.GetSystem(SystemID.EntitySystem) is null; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        CustomEntityComponent entities = Assert.IsType<CustomEntityComponent>(Framework.EntityComponent);
        EntityGroup group = entities.GetEntityGroup(name)!;
        Assert.Equal(4, entities.EntityGroupCount);
        Assert.Equal((capacity, 10f, 60f, 0), (group.InstanceCapacity, group.InstanceAutoReleaseInterval, group.InstanceExpireTime, group.Priority));
        Assert.IsType<EntitySystem>(SystemEntry.GetSystem(SystemID.EntitySystem));
    }
}
