namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>A form has opened: initialised, opened and given its depth.</summary>
public sealed class OpenUIFormSuccessEventArgs : BaseEventArgs
{
    public const int EventId = -301;

    public override int Id => EventId;

    public UIForm? UIForm { get; private set; }

    /// <summary>Real seconds from the request to the open.</summary>
    public float Duration { get; private set; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm uiForm, float duration, object? userData)
    {
        OpenUIFormSuccessEventArgs e = ReferencePool.Acquire<OpenUIFormSuccessEventArgs>();
        e.UIForm = uiForm;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        UIForm = null;
        Duration = 0f;
        UserData = null;
    }
}
