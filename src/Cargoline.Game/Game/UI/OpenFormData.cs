using System;
using Cargoline.Platform.AppFramework;

namespace Game.UI;

/// <summary>One open request, travelling with the open through the framework; pooled.</summary>
public sealed class OpenFormData : IReference
{
    public object? openUserData;
    public int formType = -1;
    public Action<GameUIFormLogic>? onComplete;
    public Action? onFailure;

    public void Clear()
    {
        openUserData = null;
        onComplete = null;
        onFailure = null;
        formType = -1;
    }
}
