namespace Cargoline.Platform.UI.Events;

/// <summary>The pointer has left the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
