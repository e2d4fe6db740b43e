namespace Cargoline.Platform.UI.Events;

/// <summary>The cancel action while the object is selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
