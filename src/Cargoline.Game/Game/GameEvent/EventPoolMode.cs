/*
 * Combinable bits that tell EventPool which subscriptions and unhandled events to accept.
 */
using System;

namespace Game.GameEvent;

[Flags]
public enum EventPoolMode : byte
{
    Default = 0,
    AllowNoHandler = 1,
    AllowMultiHandler = 2,
    AllowDuplicateHandler = 4,
}
