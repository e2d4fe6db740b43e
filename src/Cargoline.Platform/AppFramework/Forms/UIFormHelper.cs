using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>
/// The UI component's hook for making and unmaking form instances. A game derives from it to change one
/// step, usually <see cref="CreateUIForm"/> (to attach its own <see cref="UIForm"/> subclass), and sets it as
/// the component's <see cref="UIComponent.Helper"/>.
/// </summary>
public class UIFormHelper
{
    /// <summary>A new instance of a loaded form asset: a template's object tree, awake as authored.</summary>
    public virtual object InstantiateUIForm(object uiFormAsset)
    {
        if (uiFormAsset is not Template template)
        {
            throw new FrameworkException($"A form asset must be a template, not a {uiFormAsset.GetType().Name}.");
        }

        return template.Instantiate();
    }

    /// <summary>
    /// Puts the instance under its group's object at unit scale and returns its form object, adding a plain
    /// <see cref="UIForm"/> when it has none; null when the instance is not a scene object.
    /// </summary>
    public virtual UIForm? CreateUIForm(object uiFormInstance, UIGroup uiGroup, object? userData)
    {
        if (uiFormInstance is not GameObject gameObject)
        {
            return null;
        }

        Transform transform = gameObject.Transform;
        transform.SetParent(uiGroup.GroupObject.Transform, worldPositionStays: false);
        transform.LocalScale = System.Numerics.Vector3.One;
        return gameObject.GetComponent<UIForm>() ?? (UIForm)gameObject.AddComponent(new UIForm());
    }

    /// <summary>Destroys an instance the component no longer keeps.</summary>
    public virtual void ReleaseUIForm(object uiFormInstance)
    {
        if (uiFormInstance is EngineObject engineObject)
        {
            EngineObject.Destroy(engineObject);
        }
    }
}
