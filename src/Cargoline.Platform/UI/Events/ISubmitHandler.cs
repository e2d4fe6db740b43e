namespace Cargoline.Platform.UI.Events;

/// <summary>The submit action while the object is selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
