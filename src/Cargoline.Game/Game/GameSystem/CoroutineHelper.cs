using Cargoline.Platform.Core;

namespace Game.GameSystem;

/// <summary>Hosts the routines of <see cref="CoroutineSystem"/>; no behaviour of its own.</summary>
public sealed class CoroutineHelper : Behaviour
{
}
