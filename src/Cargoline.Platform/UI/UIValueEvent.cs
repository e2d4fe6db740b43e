using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI;

/// <summary>
/// Listeners of a value, called in the order they were added, such as a toggle's change. Listeners added or removed
/// while it is invoked take part from the next call. A failing listener is reported and the rest still run.
/// </summary>
public sealed class UIValueEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] invoking = new Action<T>[4];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int count = listeners.Count;
        if (count == 0)
        {
            return;
        }

        // A nested invoke gets its own snapshot; the common one reuses the array.
        Action<T>[] snapshot = invoking.Length >= count ? invoking : new Action<T>[Math.Max(count, invoking.Length * 2)];
        invoking = Array.Empty<Action<T>>();
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i](value);
                }
                catch (Exception error)
                {
                    ErrorReporter.Report(error);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            invoking = snapshot;
        }
    }
}
