using System;

namespace Cargoline.Platform.AppFramework;

/// <summary>Base of every event record: an integer id, and pooled through <see cref="ReferencePool"/>.</summary>
public abstract class BaseEventArgs : EventArgs, IReference
{
    public abstract int Id { get; }

    public abstract void Clear();
}
