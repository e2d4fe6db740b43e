/*
 * Carries the details of a closed form in a pooled event object, which Create fills after
 * acquiring it and Clear resets so that nothing leaks into its next use.
 */
namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>A form has been closed.</summary>
public sealed class CloseUIFormCompleteEventArgs : BaseEventArgs
{
    public const int EventId = -303;

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup? UIGroup { get; private set; }

    public object? UserData { get; private set; }

    public static CloseUIFormCompleteEventArgs Create(int serialId, string uiFormAssetName, UIGroup uiGroup, object? userData)
    {
        CloseUIFormCompleteEventArgs e = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroup = uiGroup;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        // Dropping these references keeps an idle pooled instance from holding the group and the
        // caller's data alive.
        UIGroup = null;
        UserData = null;
    }
}
