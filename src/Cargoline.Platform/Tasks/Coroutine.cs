namespace Cargoline.Platform.Tasks;

/// <summary>Handle of a running coroutine.</summary>
public sealed class Coroutine
{
    internal Coroutine()
    {
    }
}
