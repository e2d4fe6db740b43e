/*
 * Tests the static reference pool, which keeps released objects per type and hands them out again.
 * The pool outlives each test, so the tests compare with counts taken at their start instead of
 * assuming an empty pool, and they return what they acquire. Together they cover clearing on
 * release, last-in first-out reuse and the counters.
 */
using Cargoline.Platform.AppFramework;

namespace Cargoline.Platform.Tests.AppFramework;

public class ReferencePoolTests
{
    private sealed class Note : IReference
    {
        public string? Text { get; set; }

        /// <summary>
        /// Clear does not reset this, so it counts releases over the object's whole life.
        /// </summary>
        public int Clears { get; private set; }

        public void Clear()
        {
            Text = null;
            Clears++;
        }
    }

    private sealed class OtherNote : IReference
    {
        public void Clear()
        {
        }
    }

    [Fact]
    public void Release_clears_the_object_and_the_next_acquire_of_its_type_returns_it()
    {
        Note note = ReferencePool.Acquire<Note>();
        note.Text = "hello";
        // The object may have been used by an earlier test, so its count need not be zero.
        int clears = note.Clears;

        ReferencePool.Release(note);
        // Acquiring another type in between shows that it does not take the released note.
        OtherNote other = ReferencePool.Acquire<OtherNote>();
        Note again = ReferencePool.Acquire<Note>();

        Assert.Same(note, again);
        Assert.Null(again.Text);
        Assert.Equal(clears + 1, again.Clears);
        ReferencePool.Release(again);
        ReferencePool.Release(other);
    }

    [Fact]
    public void The_last_released_object_is_handed_out_first()
    {
        Note a = ReferencePool.Acquire<Note>();
        Note b = ReferencePool.Acquire<Note>();
        ReferencePool.Release(a);
        // Released last, b is the first to come back and a the second.
        ReferencePool.Release(b);

        Assert.Same(b, ReferencePool.Acquire<Note>());
        Assert.Same(a, ReferencePool.Acquire<Note>());
        ReferencePool.Release(a);
        ReferencePool.Release(b);
    }

    [Fact]
    public void Counts_follow_acquires_and_releases()
    {
        // Starting values, since other tests may have left notes in the pool.
        int using0 = ReferencePool.GetUsingCount(typeof(Note));
        int unused0 = ReferencePool.GetUnusedCount(typeof(Note));
        int acquired0 = ReferencePool.GetAcquireCount(typeof(Note));
        int released0 = ReferencePool.GetReleaseCount(typeof(Note));
        int added0 = ReferencePool.GetAddCount(typeof(Note));

        Note[] notes = [ReferencePool.Acquire<Note>(), ReferencePool.Acquire<Note>()];
        notes = [.. notes, .. new[] { ReferencePool.Acquire<Note>() }];
        Assert.Equal(using0 + 3, ReferencePool.GetUsingCount(typeof(Note)));
        foreach (Note note in notes)
        {
            ReferencePool.Release(note);
        }

        Assert.Equal(using0, ReferencePool.GetUsingCount(typeof(Note)));
        Assert.Equal(acquired0 + 3, ReferencePool.GetAcquireCount(typeof(Note)));
        Assert.Equal(released0 + 3, ReferencePool.GetReleaseCount(typeof(Note)));
        int created = ReferencePool.GetAddCount(typeof(Note)) - added0;
        // Objects are created only when the pool runs out. With 2 unused, three acquires create 3
        // - 2 = 1; with 5 unused they create none.
        Assert.Equal(3 - System.Math.Min(unused0, 3), created);
        // After all are returned, 2 unused plus 1 created gives 3, while 5 plus 0 stays 5.
        Assert.Equal(unused0 + created, ReferencePool.GetUnusedCount(typeof(Note)));
    }
}
