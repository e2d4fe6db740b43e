namespace Cargoline.Platform.UI.Events;

/// <summary>Each frame while the object is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
