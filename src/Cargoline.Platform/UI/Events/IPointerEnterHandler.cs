namespace Cargoline.Platform.UI.Events;

/// <summary>The pointer has come over the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
