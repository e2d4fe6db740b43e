using System.Numerics;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.Core;

namespace Game.UI;

/// <summary>Makes the game's form objects: each instance goes under its group's object and gets a <see cref="GameUIForm"/>.</summary>
public sealed class CustomUIFormHelper : UIFormHelper
{
    public override UIForm? CreateUIForm(object uiFormInstance, UIGroup uiGroup, object? userData)
    {
        if (uiFormInstance is not GameObject gameObject)
        {
            return null;
        }

        Transform transform = gameObject.Transform;
        transform.SetParent(uiGroup.GroupObject.Transform, worldPositionStays: false);
        transform.LocalScale = Vector3.One;
        return gameObject.GetComponent<GameUIForm>() ?? gameObject.AddComponent<GameUIForm>();
    }
}
