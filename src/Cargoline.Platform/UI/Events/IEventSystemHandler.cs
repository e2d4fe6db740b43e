namespace Cargoline.Platform.UI.Events;

/// <summary>Marks a component that receives UI events; the event kinds are its sub-interfaces.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1040:Avoid empty interfaces", Justification = "The common base of the event handler interfaces.")]
public interface IEventSystemHandler
{
}
