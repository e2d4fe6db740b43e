/*
 * Turns a template asset into a scene object in two steps, a load through the resource component
 * and then an instantiation in the load's callback, with the outcome handed to onLoaded or
 * onFailed.
 */
using System;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>New entity instances built from ".tpl" templates loaded through the resource component.</summary>
public sealed class TemplateInstanceSource(ResourceComponent resources) : IEntityInstanceSource
{
    public void RequestInstance(string assetName, Action<GameObject> onLoaded, Action<Exception> onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        resources.LoadAsset(
            assetName,
            typeof(Template),
            new LoadAssetCallbacks(
                (_, asset, _, _) => Instantiate(assetName, (Template)asset, onLoaded, onFailed),
                (_, error, _) => onFailed(error)));
    }

    private static void Instantiate(string assetName, Template template, Action<GameObject> onLoaded, Action<Exception> onFailed)
    {
        GameObject instance;
        try
        {
            instance = template.Instantiate();
        }
        catch (ContentException error)
        {
            // Wrapped so the message names the asset; a load error, by contrast, reaches onFailed
            // unchanged.
            onFailed(new FrameworkException($"Cannot instantiate the template '{assetName}': {error.Message}", error));
            return;
        }

        // Stays outside the try, so a ContentException thrown by the caller's own callback is not
        // mistaken for a failed instantiation.
        onLoaded(instance);
    }
}
