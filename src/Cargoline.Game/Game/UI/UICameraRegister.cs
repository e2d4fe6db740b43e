using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;

namespace Game.UI;

/// <summary>Registers the camera on its object as the game's one UI camera while the object lives.</summary>
public sealed class UICameraRegister : Behaviour
{
    private Camera? registered;

    protected override void Awake()
    {
        Camera camera = GetComponent<Camera>()
            ?? throw new System.InvalidOperationException($"The UI camera register on '{Name}' needs a camera on its object.");
        UIUtility.SetUiCamera(camera);
        registered = camera;
    }

    protected override void OnDestroy()
    {
        if (registered is not null)
        {
            UIUtility.ForgetUiCamera(registered);
        }
    }
}
