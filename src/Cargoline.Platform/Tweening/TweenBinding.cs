using System;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// Where a tween reads and writes its value: plain delegates, or static delegates over a state object so
/// that helpers for common targets need no closure.
/// </summary>
internal struct TweenBinding<T>
{
    private Func<T>? getter;
    private Action<T>? setter;
    private object? state;
    private Func<object, T>? stateGetter;
    private Action<object, T>? stateSetter;

    public readonly bool CanGet => getter is not null || stateGetter is not null;

    public static TweenBinding<T> Of(Func<T>? getter, Action<T> setter) => new() { getter = getter, setter = setter };

    public static TweenBinding<T> Of(object state, Func<object, T> getter, Action<object, T> setter) =>
        new() { state = state, stateGetter = getter, stateSetter = setter };

    public readonly T Get()
    {
        if (getter is not null)
        {
            return getter();
        }

        if (stateGetter is not null)
        {
            return stateGetter(state!);
        }

        throw new InvalidOperationException("This tween has no start value and no way to read one.");
    }

    public readonly void Set(T value)
    {
        if (setter is not null)
        {
            setter(value);
        }
        else
        {
            stateSetter?.Invoke(state!, value);
        }
    }
}
