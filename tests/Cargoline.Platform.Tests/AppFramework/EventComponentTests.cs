/*
 * Checks how the event component relates to the dispatcher installed in it, using a fake that
 * delivers nothing and just notes the calls it gets. One test follows the forwarded calls from
 * subscription through frames to destruction. The other covers the component before installation
 * and the refusal of a second dispatcher.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.AppFramework;

public class EventComponentTests
{
    private sealed class CountingDispatcher : IEventDispatcher<BaseEventArgs>
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The query members return fixed values and are not recorded, so they cannot disturb the
        /// expected call lists.
        /// </summary>
        public int EventHandlerCount => 0;

        public int EventCount => 0;

        public int Count(int id) => 0;

        public bool Check(int id, EventHandler<BaseEventArgs> handler) => false;

        public void Subscribe(int id, EventHandler<BaseEventArgs> handler) => Calls.Add($"subscribe {id}");

        public void Unsubscribe(int id, EventHandler<BaseEventArgs> handler) => Calls.Add($"unsubscribe {id}");

        public void SetDefaultHandler(EventHandler<BaseEventArgs>? handler) => Calls.Add("default");

        public void Fire(object sender, BaseEventArgs e) => Calls.Add("fire");

        public void FireNow(object sender, BaseEventArgs e) => Calls.Add("fire now");

        public void Update(float elapseSeconds, float realElapseSeconds) => Calls.Add("update");

        public void Shutdown() => Calls.Add("shutdown");
    }

    [Fact]
    public void The_component_delivers_through_its_dispatcher_every_frame_and_shuts_it_down_with_itself()
    {
        using var engine = new Engine();
        EventComponent component = new GameObject("Event").AddComponent<EventComponent>();
        var dispatcher = new CountingDispatcher();
        // Installing adds nothing to the recorded calls, so the expected list starts with the
        // subscription.
        component.Install(dispatcher);

        component.Subscribe(3, (_, _) => { });
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        // Immediate destruction runs the shutdown before the next statement, so no further frame,
        // and no third update, is needed.
        EngineObject.DestroyImmediate(component.GameObject);

        Assert.Equal(["subscribe 3", "update", "update", "shutdown"], dispatcher.Calls);
        // Destroying the component also removes it from the framework's registry.
        Assert.Null(FrameworkComponents.Get<EventComponent>());
    }

    [Fact]
    public void Without_a_dispatcher_the_component_refuses_work_and_a_second_one_is_refused()
    {
        using var engine = new Engine();
        EventComponent component = new GameObject("Event").AddComponent<EventComponent>();

        // A frame without a dispatcher must pass quietly; an explicit call such as Subscribe
        // throws instead.
        engine.RunFrame(1f / 60f);
        Assert.Throws<FrameworkException>(() => component.Subscribe(1, (_, _) => { }));
        component.Install(new CountingDispatcher());

        Assert.True(component.IsInstalled);
        Assert.Throws<FrameworkException>(() => component.Install(new CountingDispatcher()));
    }
}
