namespace Cargoline.Platform.UI.Events;

/// <summary>The pointer moved during a drag this object began.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
