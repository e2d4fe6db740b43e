using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.AppFramework.Entities;

/// <summary>Keeps every instance request until the test delivers or fails it.</summary>
internal sealed class ManualInstanceSource : IEntityInstanceSource
{
    public List<(string AssetName, Action<GameObject> Loaded, Action<Exception> Failed)> Requests { get; } = [];

    public void RequestInstance(string assetName, Action<GameObject> onLoaded, Action<Exception> onFailed) =>
        Requests.Add((assetName, onLoaded, onFailed));

    /// <summary>Builds an instance with a recording logic and hands it to request <paramref name="index"/>.</summary>
    public GameObject Deliver(int index, bool withLogic = true)
    {
        var instance = new GameObject(Requests[index].AssetName);
        if (withLogic)
        {
            instance.AddComponent<EntityFixtureLogic>();
        }

        Requests[index].Loaded(instance);
        return instance;
    }

    public void Fail(int index, Exception error) => Requests[index].Failed(error);
}
