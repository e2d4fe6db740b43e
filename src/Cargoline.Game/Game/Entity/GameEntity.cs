using System;
using Cargoline.Platform.AppFramework.Entities;
using Game.Utility;

namespace Game.Entity;

/// <summary>
/// The framework entity of every spawned object: it drives the <see cref="GameEntityLogic"/> that already sits on
/// the template. Errors of the logic's initialisation and recycling are logged, and the show goes on.
/// </summary>
public sealed class GameEntity : Cargoline.Platform.AppFramework.Entities.Entity
{
    public override void OnInit(int entityId, string entityAssetName, EntityGroup entityGroup, bool isNewInstance, object? userData)
    {
        Id = entityId;
        EntityAssetName = entityAssetName;

        // A reused instance keeps its group and the logic initialised in its first life.
        if (!isNewInstance)
        {
            return;
        }

        EntityGroup = entityGroup;
        GameEntityLogic? logic = GetComponent<GameEntityLogic>();
        if (logic is null)
        {
            return;
        }

        Logic = logic;
        try
        {
            logic.OnInit(userData);
        }
        catch (Exception error)
        {
            Log.Error($"Entity {entityAssetName} failed to initialise: {error}");
        }
    }

    public override void OnRecycle()
    {
        try
        {
            Logic?.OnRecycle();
        }
        catch (Exception error)
        {
            Log.Error($"Entity {EntityAssetName} failed to recycle: {error}");
        }

        Id = 0;
    }
}
