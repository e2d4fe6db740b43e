using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>Free lists that start full, so a pool's first busy moment takes what it needs instead of allocating.</summary>
internal static class ReadyStack
{
    public static Stack<T> Of<T>(int count)
        where T : new()
    {
        var stack = new Stack<T>(count);
        for (int i = 0; i < count; i++)
        {
            stack.Push(new T());
        }

        return stack;
    }
}
