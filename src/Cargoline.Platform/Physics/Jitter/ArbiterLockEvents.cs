using System;
using System.Reflection;
using System.Threading;
using Jitter2;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Gives each lock of a world's arbiter table its wait event up front. A multithreaded step takes those locks on
/// every thread, and a <see cref="Lock"/> makes its event (a small managed object) on the first thread that has
/// to sleep on it, which only happens when the holder was preempted: on a busy machine, a frame at random then
/// allocates on the stepping thread. The event is made exactly as the lock would make it.
/// </summary>
internal static class ArbiterLockEvents
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? Arbiters = typeof(World).GetField("arbiters", Instance);
    private static readonly FieldInfo? Locks = Arbiters?.FieldType.GetField("locks", Instance);
    private static readonly FieldInfo? WaitEvent = typeof(Lock).GetField("_waitEvent", Instance);

    /// <summary>
    /// Whether this Jitter2 and this runtime have the fields the events are set through. Without them the locks
    /// make their events late, as they would anyway, which costs a frame its zero allocations but nothing else.
    /// </summary>
    public static bool Supported =>
        Locks?.FieldType == typeof(Lock[]) && WaitEvent?.FieldType == typeof(AutoResetEvent);

    public static void Create(World world)
    {
        if (!Supported)
        {
            return;
        }

        // Handled as plain objects: reflection takes them so, and they are never locked here.
        foreach (object shard in (Array)Locks!.GetValue(Arbiters!.GetValue(world))!)
        {
            if (WaitEvent!.GetValue(shard) is null)
            {
                WaitEvent.SetValue(shard, new AutoResetEvent(initialState: false));
            }
        }
    }
}
