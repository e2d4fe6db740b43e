namespace Cargoline.Platform.UI.Events;

/// <summary>The pointer moved past the drag threshold with this object's press.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
