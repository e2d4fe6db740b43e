using Cargoline.Platform.Core;

namespace Game.Level;

/// <summary>Marks the start station of a level.</summary>
public sealed class StartStation : Behaviour
{
}
