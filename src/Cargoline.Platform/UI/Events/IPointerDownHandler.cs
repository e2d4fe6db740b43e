namespace Cargoline.Platform.UI.Events;

/// <summary>A press started over the object; its handler captures the press.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
