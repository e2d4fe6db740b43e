using System;
using Cargoline.Platform.AppFramework.Forms;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// The game's form object: its open step hands the caller's own user data, unwrapped from the open
/// request, to the form logic. A form whose open handler fails still counts as opened; the failure is
/// logged with the form's name.
/// </summary>
public sealed class GameUIForm : UIForm
{
    public override void OnOpen(object? userData)
    {
        if (userData is not OpenFormData request || Logic is not GameUIFormLogic logic)
        {
            return;
        }

        try
        {
            logic.OnCustomOpen(request.openUserData);
        }
        catch (Exception error)
        {
            Log.Error($"The form {Name} ({UIFormAssetName}) failed while opening: {error}");
        }
    }
}
