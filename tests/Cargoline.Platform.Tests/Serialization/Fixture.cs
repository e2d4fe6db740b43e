using System;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tests.AppFramework;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Serialization;

/// <summary>The test content folder (copied beside the tests) and the fixture classes made known to content.</summary>
internal static class Fixture
{
    public static string ContentRoot { get; } = Path.Combine(AppContext.BaseDirectory, "Content");

    public static AssetStore NewStore()
    {
        ContentTypes.Register(typeof(Fixture).Assembly);
        return new AssetStore(ContentRoot);
    }

    /// <summary>A framework object with the event, resource and scene components over the test content.</summary>
    public static (ResourceComponent Resources, SceneComponent Scenes) NewFramework()
    {
        ContentTypes.Register(typeof(Fixture).Assembly);
        var framework = new GameObject("Framework");
        framework.SetActive(false);
        framework.AddComponent<EventComponent>().Install(new TestEventDispatcher());
        var resources = framework.AddComponent<ResourceComponent>();
        resources.ContentRoot = ContentRoot;
        var scenes = framework.AddComponent<SceneComponent>();
        framework.SetActive(true);
        return (resources, scenes);
    }
}
