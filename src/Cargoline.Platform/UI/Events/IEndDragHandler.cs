namespace Cargoline.Platform.UI.Events;

/// <summary>The press of a drag this object began has ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
