using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI;

/// <summary>
/// Listeners called in the order they were added, such as a button's click. Listeners added or removed
/// while it is invoked take part from the next call. A failing listener is reported and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = [];
    private Action[] invoking = new Action[4];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0)
        {
            return;
        }

        // A nested invoke gets its own snapshot; the common one reuses the array.
        Action[] snapshot = invoking.Length >= count ? invoking : new Action[Math.Max(count, invoking.Length * 2)];
        invoking = Array.Empty<Action>();
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i]();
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
