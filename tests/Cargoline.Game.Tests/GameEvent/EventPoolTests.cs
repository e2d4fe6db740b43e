/*
 * Pins down the event pool's rules for subscribing, dispatching and returning event records. Fire
 * queues an event until Update, while FireNow runs the handlers before it returns. Most tests
 * subscribe recorders that write "name:id" to a shared log and then compare the complete list,
 * which catches skipped, repeated and reordered calls alike. Several handlers change the
 * subscriptions or fire further events in the middle of a dispatch, where the pool must keep its
 * place.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Game.GameEvent;

namespace Cargoline.Game.Tests.GameEvent;

public class EventPoolTests
{
    /// <summary>
    /// Used by the tests that are not about the mode itself: an event without handlers is accepted,
    /// several handlers may share an id, but the same handler may not be added twice.
    /// </summary>
    private const EventPoolMode BusMode = EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler;

    private readonly List<string> log = [];

    /// <summary>
    /// The expected log entries show these ids as numbers: 3 for touch down and 4 for touch up.
    /// </summary>
    private static readonly int TouchDown = GameEventID.OnPlayerTouchDown;
    private static readonly int TouchUp = GameEventID.OnPlayerTouchUp;

    /// <summary>
    /// Each call returns a new delegate that is not equal to earlier ones. To unsubscribe or check
    /// a recorder, a test must keep the delegate in a variable.
    /// </summary>
    private EventHandler<BaseEventArgs> Recorder(string name) => (_, e) => log.Add($"{name}:{e.Id}");

    [Fact]
    public void Handlers_run_in_subscription_order_and_queued_events_in_firing_order()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        pool.Subscribe(TouchDown, Recorder("a"));
        pool.Subscribe(TouchDown, Recorder("b"));
        pool.Subscribe(TouchUp, Recorder("c"));

        pool.Fire(this, OnPlayerTouchUpEventArgs.Create());
        pool.Fire(this, OnPlayerTouchDownEventArgs.Create());
        // Fire has only queued the two events so far; nothing is delivered until Update.
        Assert.Empty(log);
        Assert.Equal(2, pool.EventCount);
        pool.Update(0f, 0f);

        // Touch up was fired first, so "c:4" leads although its handler was subscribed last.
        // Within touch down, the handlers keep their subscription order.
        Assert.Equal(["c:4", "a:3", "b:3"], log);
        Assert.Equal(0, pool.EventCount);
        // The total counts handlers over all ids, two for touch down and one for touch up, and is
        // unaffected by delivery.
        Assert.Equal(3, pool.EventHandlerCount);
        Assert.Equal(2, pool.Count(TouchDown));
    }

    [Fact]
    public void A_handler_that_unsubscribes_itself_lets_the_others_run_once_each()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        // Declared before the lambda is assigned, so that the lambda can refer to itself when it
        // unsubscribes.
        EventHandler<BaseEventArgs>? self = null;
        self = (_, _) =>
        {
            log.Add("self");
            pool.Unsubscribe(TouchDown, self!);
        };
        pool.Subscribe(TouchDown, Recorder("a"));
        pool.Subscribe(TouchDown, self);
        pool.Subscribe(TouchDown, Recorder("b"));
        pool.Subscribe(TouchDown, Recorder("c"));

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());
        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        // The first dispatch calls all four handlers even though "self" leaves in the middle; "b"
        // is neither skipped nor called twice. The second one runs the remaining three.
        Assert.Equal(["a:3", "self", "b:3", "c:3", "a:3", "b:3", "c:3"], log);
    }

    [Fact]
    public void A_handler_that_unsubscribes_the_next_one_keeps_it_from_being_called()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        EventHandler<BaseEventArgs> next = Recorder("next");
        pool.Subscribe(TouchDown, (_, _) =>
        {
            log.Add("first");
            // At this moment "next" is the handler the running dispatch would call after this one.
            // The pool has to move on to the one behind it, or it would still call a removed
            // handler.
            pool.Unsubscribe(TouchDown, next);
        });
        pool.Subscribe(TouchDown, next);
        pool.Subscribe(TouchDown, Recorder("last"));

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        Assert.Equal(["first", "last:3"], log);
        Assert.False(pool.Check(TouchDown, next));
    }

    [Fact]
    public void Unsubscribing_a_handler_from_another_id_does_not_skip_it_in_the_running_dispatch()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        EventHandler<BaseEventArgs> shared = Recorder("shared");
        // The shared handler is next in line for touch down but is removed from touch up. Only a
        // removal under the id being dispatched may move the position, so "shared:3" must still be
        // logged.
        pool.Subscribe(TouchDown, (_, _) => pool.Unsubscribe(TouchUp, shared));
        pool.Subscribe(TouchDown, shared);
        pool.Subscribe(TouchUp, shared);

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        Assert.Equal(["shared:3"], log);
        Assert.Equal(0, pool.Count(TouchUp));
    }

    [Fact]
    public void A_handler_subscribed_by_the_last_handler_waits_for_the_next_dispatch()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        pool.Subscribe(TouchDown, (_, _) =>
        {
            log.Add("first");
            // Only the first dispatch finds a single handler. Without this check the second
            // dispatch would subscribe another "late" recorder.
            if (pool.Count(TouchDown) == 1)
            {
                pool.Subscribe(TouchDown, Recorder("late"));
            }
        });

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());
        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        // "late" was added while the last handler was running, so the first dispatch ends without
        // it. The second logs "first" and then "late:3".
        Assert.Equal(["first", "first", "late:3"], log);
    }

    [Fact]
    public void Nested_dispatches_of_different_records_keep_their_own_positions()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        pool.Subscribe(TouchDown, (_, _) =>
        {
            log.Add("down1");
            // A whole touch up dispatch runs inside the touch down one. Positions are kept for
            // each record, so the outer dispatch resumes at "down2" when the inner one has
            // finished.
            pool.FireNow(this, OnPlayerTouchUpEventArgs.Create());
        });
        pool.Subscribe(TouchDown, Recorder("down2"));
        pool.Subscribe(TouchUp, Recorder("up1"));
        pool.Subscribe(TouchUp, Recorder("up2"));

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        Assert.Equal(["down1", "up1:4", "up2:4", "down2:3"], log);
    }

    [Fact]
    public void An_event_fired_by_a_handler_during_update_is_delivered_in_the_same_update_after_the_earlier_ones()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        pool.Subscribe(TouchDown, (_, _) =>
        {
            log.Add("down");
            // Queued during Update, this event lands behind the fuel event that is already
            // waiting.
            pool.Fire(this, OnPlayerTouchUpEventArgs.Create());
        });
        pool.Subscribe(GameEventID.OnFuelRunOut, Recorder("fuel"));
        pool.Subscribe(TouchUp, Recorder("up"));

        pool.Fire(this, OnPlayerTouchDownEventArgs.Create());
        pool.Fire(this, OnFuelRunOutEventArgs.Create());
        pool.Update(0f, 0f);

        // The queue held 3 and 10, and 4 was added while 3 was being handled, so delivery runs 3,
        // 10, 4. Update continues until the queue is empty, including events added on the way.
        Assert.Equal(["down", "fuel:10", "up:4"], log);
        Assert.Equal(0, pool.EventCount);
    }

    [Fact]
    public void A_failing_handler_ends_the_update_and_the_rest_waits_for_the_next_one()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        bool fail = true;
        pool.Subscribe(TouchDown, (_, _) =>
        {
            if (fail)
            {
                // Cleared before the throw, so the handler would fail only once.
                fail = false;
                throw new InvalidOperationException("boom");
            }
        });
        pool.Subscribe(TouchUp, Recorder("up"));
        pool.Fire(this, OnPlayerTouchDownEventArgs.Create());
        pool.Fire(this, OnPlayerTouchUpEventArgs.Create());

        Assert.Throws<InvalidOperationException>(() => pool.Update(0f, 0f));
        Assert.Empty(log);
        // The failing event had already left the queue and is not delivered again. Just the touch
        // up event remains for the second Update.
        Assert.Equal(1, pool.EventCount);
        pool.Update(0f, 0f);

        Assert.Equal(["up:4"], log);
    }

    [Fact]
    public void An_id_without_handlers_goes_to_the_default_handler()
    {
        var pool = new EventPool<BaseEventArgs>(EventPoolMode.Default);
        pool.SetDefaultHandler(Recorder("default"));
        pool.Subscribe(TouchUp, Recorder("up"));

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());
        pool.FireNow(this, OnPlayerTouchUpEventArgs.Create());

        // The default handler steps in for touch down, which has no subscriber. Touch up has one,
        // so the default handler is not called in addition.
        Assert.Equal(["default:3", "up:4"], log);
    }

    [Fact]
    public void Without_handlers_a_record_goes_back_to_the_pool_whether_or_not_that_is_allowed()
    {
        var allowing = new EventPool<BaseEventArgs>(BusMode);
        var strict = new EventPool<BaseEventArgs>(EventPoolMode.AllowMultiHandler);
        var first = OnCarReachFinishLineEventArgs.Create();
        allowing.FireNow(this, first);
        // Create hands out the record that was just released, so getting the same object back
        // proves that FireNow returned it to the pool.
        Assert.Same(first, OnCarReachFinishLineEventArgs.Create());
        var second = OnCarStartRollOverEventArgs.Create();

        var error = Assert.Throws<FrameworkException>(() => strict.FireNow(this, second));

        Assert.Equal("Event '7' not allow no handler.", error.Message);
        // The strict pool throws for the missing handler, yet the record was released before the
        // exception left FireNow. A record must not be used after firing, whatever the outcome.
        Assert.Same(second, OnCarStartRollOverEventArgs.Create());
    }

    /// <summary>
    /// Each pair names a misuse and the exact message it raises; the numbers in the messages are
    /// the event ids. The names must match the switch below, where "no handler" is served by the
    /// default branch.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "subscribe null", "Event handler is invalid." },
        { "unsubscribe null", "Event handler is invalid." },
        { "check null", "Event handler is invalid." },
        { "second handler without multi", "Event '3' not allow multi handler." },
        { "same handler twice", "Event '3' not allow duplicate handler." },
        { "unsubscribe unknown", "Event '3' not exists specified handler." },
        { "unsubscribe from other id", "Event '4' not exists specified handler." },
        { "no handler", "Event '3' not allow no handler." },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_the_framework_error(string misuse, string message)
    {
        // This pool accepts several handlers for one id but no duplicates and no unhandled events.
        // The one below, in default mode, takes one handler for each id.
        var multi = new EventPool<BaseEventArgs>(EventPoolMode.AllowMultiHandler);
        var single = new EventPool<BaseEventArgs>(EventPoolMode.Default);
        EventHandler<BaseEventArgs> handler = Recorder("h");
        // The switch only selects an action; nothing is called until Assert.Throws runs it. Where
        // an action has two calls, the first is valid and sets up the state that makes the second
        // one fail.
        Action act = misuse switch
        {
            "subscribe null" => () => multi.Subscribe(TouchDown, null!),
            "unsubscribe null" => () => multi.Unsubscribe(TouchDown, null!),
            "check null" => () => multi.Check(TouchDown, null!),
            "second handler without multi" => () =>
            {
                single.Subscribe(TouchDown, handler);
                single.Subscribe(TouchDown, Recorder("other"));
            },
            "same handler twice" => () =>
            {
                multi.Subscribe(TouchDown, handler);
                multi.Subscribe(TouchDown, handler);
            },
            "unsubscribe unknown" => () =>
            {
                // Another handler is subscribed first, so the error concerns the handler and not
                // an id without subscribers.
                multi.Subscribe(TouchDown, Recorder("other"));
                multi.Unsubscribe(TouchDown, handler);
            },
            "unsubscribe from other id" => () =>
            {
                multi.Subscribe(TouchDown, handler);
                multi.Unsubscribe(TouchUp, handler);
            },
            _ => () => multi.FireNow(this, OnPlayerTouchDownEventArgs.Create()),
        };

        var error = Assert.Throws<FrameworkException>(act);

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void The_same_handler_may_be_subscribed_twice_when_duplicates_are_allowed()
    {
        var pool = new EventPool<BaseEventArgs>(EventPoolMode.AllowMultiHandler | EventPoolMode.AllowDuplicateHandler);
        EventHandler<BaseEventArgs> handler = Recorder("h");
        pool.Subscribe(TouchDown, handler);
        pool.Subscribe(TouchDown, handler);

        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());
        // One call removes one of the two entries, which leaves a count of 1. Both had run before
        // that, hence "h:3" twice.
        pool.Unsubscribe(TouchDown, handler);

        Assert.Equal(["h:3", "h:3"], log);
        Assert.Equal(1, pool.Count(TouchDown));
    }

    [Fact]
    public void Clear_drops_queued_events_and_shutdown_drops_handlers_too()
    {
        var pool = new EventPool<BaseEventArgs>(BusMode);
        pool.Subscribe(TouchDown, Recorder("a"));
        pool.SetDefaultHandler(Recorder("default"));
        pool.Fire(this, OnPlayerTouchDownEventArgs.Create());

        // Clear empties the queue before Update can deliver the event, but leaves the subscription
        // in place. The handler count of 1 also shows that the default handler is not included in
        // it.
        pool.Clear();
        pool.Update(0f, 0f);
        Assert.Empty(log);
        Assert.Equal(1, pool.EventHandlerCount);

        pool.Fire(this, OnPlayerTouchDownEventArgs.Create());
        pool.Shutdown();
        // The subscriber and the default handler are both gone after Shutdown, so the log stays
        // empty. The bus mode permits an event without handlers, which is why this call does not
        // throw.
        pool.FireNow(this, OnPlayerTouchDownEventArgs.Create());

        Assert.Empty(log);
        Assert.Equal(0, pool.EventCount);
        Assert.Equal(0, pool.EventHandlerCount);
        Assert.Equal(0, pool.Count(TouchDown));
    }
}
