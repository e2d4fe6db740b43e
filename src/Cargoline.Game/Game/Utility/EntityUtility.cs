using System;
using System.Threading.Tasks;
using Game.Entity;
using Game.GameSystem;

namespace Game.Utility;

/// <summary>The game's way to show and hide spawned entities, through the registered <see cref="EntitySystem"/>.</summary>
public static class EntityUtility
{
    /// <summary>Shows an entity of the template at "Entity/" + <paramref name="entityAssetPath"/>.</summary>
    /// <returns>The entity id, or -1 when no entity system is registered (the callback then never runs).</returns>
    public static int ShowEntity(string entityAssetPath, string groupName, Action<GameEntityLogic?>? onShowComplete) =>
        GetSystem()?.ShowEntity(entityAssetPath, groupName, onShowComplete) ?? -1;

    /// <summary>
    /// The entity logic, in the frame in which the entity is shown. A failed show faults the task with the error
    /// naming the path, as does the lack of an entity system.
    /// </summary>
    public static Task<GameEntityLogic?> ShowEntityAsync(string entityAssetPath, string groupName)
    {
        var source = new TaskCompletionSource<GameEntityLogic?>(TaskCreationOptions.RunContinuationsAsynchronously);
        EntitySystem? system = GetSystem();
        if (system is null)
        {
            source.SetException(new InvalidOperationException($"No entity system is registered to show the entity {entityAssetPath}."));
            return source.Task;
        }

        system.ShowEntity(entityAssetPath, groupName, logic => source.TrySetResult(logic), error => source.TrySetException(error));
        return source.Task;
    }

    /// <summary>
    /// The template an entity was shown from, relative to the entity folder as shows name it ("Car/Truck_02_Head");
    /// null for none.
    /// </summary>
    public static string? TemplatePathOf(GameEntityLogic? logic)
    {
        string? asset = logic?.Entity?.EntityAssetName;
        if (string.IsNullOrEmpty(asset))
        {
            return null;
        }

        const string Extension = ".tpl";
        string folder = AssetPathUtility.GetEntityAssetPath(string.Empty)[..^Extension.Length];
        string path = asset.StartsWith(folder, StringComparison.Ordinal) ? asset[folder.Length..] : asset;
        return path.EndsWith(Extension, StringComparison.Ordinal) ? path[..^Extension.Length] : path;
    }

    public static void HideEntity(int entityId) => GetSystem()?.HideEntity(entityId);

    public static void HideEntity(GameEntityLogic entity) => GetSystem()?.HideEntity(entity);

    /// <summary>Cancels the load of an entity that is still loading; a shown entity stays.</summary>
    public static void TryStopEntityLoading(int id)
    {
        EntitySystem? system = GetSystem();
        if (system is not null && system.IsEntityLoading(id))
        {
            system.HideEntity(id);
        }
    }

    private static EntitySystem? GetSystem() => SystemEntry.GetSystem(SystemID.EntitySystem) as EntitySystem;
}
