using System;

namespace Game.Utility;

/// <summary>A broken game rule; carries only its message.</summary>
public class GameLogicException : Exception
{
    public GameLogicException()
    {
    }

    public GameLogicException(string message)
        : base(message)
    {
    }

    public GameLogicException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
