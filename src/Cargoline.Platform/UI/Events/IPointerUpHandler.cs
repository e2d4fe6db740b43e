namespace Cargoline.Platform.UI.Events;

/// <summary>The press this object captured has ended, wherever the pointer is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
