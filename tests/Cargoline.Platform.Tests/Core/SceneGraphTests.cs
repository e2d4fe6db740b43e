/*
 * Checks the scene graph: the order of behaviour callbacks, activation, deferred destruction,
 * parented poses and scene unloading. Small private behaviours write their callbacks to lists, and
 * the tests compare those lists after adding components, toggling objects or running frames. Awake
 * and OnEnable come as soon as a component is added to an active object, while Start, Update and
 * LateUpdate need a RunFrame. Early and Late share one static list, so the test using it clears it
 * first.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tests.Core;

public class SceneGraphTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Logs each lifecycle callback by name, so a test can compare the exact sequence and notice
    /// missing or repeated calls.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = [];

        protected override void Awake() => Log.Add("Awake");

        protected override void OnEnable() => Log.Add("OnEnable");

        protected override void Start() => Log.Add("Start");

        protected internal override void Update() => Log.Add("Update");

        protected internal override void LateUpdate() => Log.Add("LateUpdate");

        protected override void OnDisable() => Log.Add("OnDisable");

        protected override void OnDestroy() => Log.Add("OnDestroy");
    }

    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        /// <summary>
        /// Static so that both behaviours append to one list and their relative order can be seen;
        /// it outlives a test and its engine.
        /// </summary>
        public static List<string> Order { get; } = [];

        protected internal override void Update() => Order.Add("early");
    }

    private sealed class Late : Behaviour
    {
        protected internal override void Update() => Early.Order.Add("late");
    }

    [Fact]
    public void Lifecycle_runs_in_engine_order_and_destruction_waits_for_frame_end()
    {
        using var engine = new Engine();
        var go = new GameObject("car");
        Recorder recorder = go.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Log);

        engine.RunFrame(Frame);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Log);

        recorder.Log.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object. It still gets Update and LateUpdate in the coming frame,
        // and OnDisable and OnDestroy follow at that frame's end.
        Assert.False(go.IsDestroyed);
        engine.RunFrame(Frame);
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Log);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_toggle_enable()
    {
        using var engine = new Engine();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        Recorder recorder = child.AddComponent<Recorder>();
        // Even Awake waits: the child is active itself, but its inactive parent makes it inactive
        // in the hierarchy.
        Assert.Empty(recorder.Log);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], recorder.Log);
        parent.SetActive(false);
        // Disabled while the parent is inactive, the behaviour gets no second OnDisable now and no
        // OnEnable when the parent returns. Awake is not repeated either.
        recorder.Enabled = false;
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], recorder.Log);
        Assert.False(recorder.IsActiveAndEnabled);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Execution_order_attribute_orders_updates()
    {
        using var engine = new Engine();
        Early.Order.Clear();
        // Late is added first, so order of creation alone would give "late" before "early"; only
        // the attribute's -10 turns it round.
        new GameObject("a").AddComponent<Late>();
        new GameObject("b").AddComponent<Early>();
        engine.RunFrame(Frame);
        Assert.Equal(["early", "late"], Early.Order);
    }

    [Fact]
    public void Behaviour_added_during_update_starts_next_frame()
    {
        using var engine = new Engine();
        var go = new GameObject("spawner");
        Recorder? spawned = null;
        go.AddComponent<Spawner>().OnFirstUpdate = () => spawned = new GameObject("spawned").AddComponent<Recorder>();
        engine.RunFrame(Frame);
        Assert.NotNull(spawned);
        // A behaviour created inside an Update wakes at once but takes no further part in that
        // frame: neither Start nor LateUpdate has reached it.
        Assert.Equal(["Awake", "OnEnable"], spawned!.Log);
        engine.RunFrame(Frame);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], spawned.Log);
    }

    private sealed class Spawner : Behaviour
    {
        public System.Action? OnFirstUpdate { get; set; }

        protected internal override void Update()
        {
            OnFirstUpdate?.Invoke();
            // Cleared after the call so that the second frame does not spawn another recorder and
            // replace the one being checked.
            OnFirstUpdate = null;
        }
    }

    [Fact]
    public void World_pose_composes_through_parents()
    {
        using var engine = new Engine();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        // The parent doubles the offset to (0, 0, 2), its 90° yaw turns +Z into +X, and its
        // position adds 10, giving (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Assert.True(VectorMath.Approximately(child.Transform.Position, new Vector3(12, 0, 0)));
        Assert.True(VectorMath.Approximately(child.Transform.Forward, Vector3.UnitX));
        Assert.True(VectorMath.Approximately(parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)), new Vector3(0, 0, 1)));

        // Keeping the world pose moves the parent's share into the child's local values, so its
        // local scale becomes 2.
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.True(VectorMath.Approximately(child.Transform.Position, new Vector3(12, 0, 0)));
        Assert.True(VectorMath.Approximately(child.Transform.LocalScale, new Vector3(2, 2, 2)));

        // Here the local numbers are kept instead, so (12, 0, 0) is now read relative to the
        // parent and the child's world position changes.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Assert.True(VectorMath.Approximately(child.Transform.LocalPosition, new Vector3(12, 0, 0)));
        Assert.Equal(child.Transform, parent.Transform.Find("child"));
    }

    [Fact]
    public void Moving_a_parent_moves_cached_child_poses()
    {
        using var engine = new Engine();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Reading the world position before the parent moves matters: a pose cached by this read
        // would be stale afterwards unless the parent's change reaches the child.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects()
    {
        using var engine = new Engine();
        Scene level = engine.Scenes.CreateScene("Level");
        // New objects go into the active scene, so this must precede creating the tree.
        engine.Scenes.SetActiveScene(level);
        var go = new GameObject("tree");
        Recorder recorder = go.AddComponent<Recorder>();
        Assert.Equal(level, go.Scene);
        // Unloading destroys at once, without the frame that Destroy waits for, and another scene
        // takes over as the active one.
        engine.Scenes.UnloadScene(level);
        Assert.True(go.IsDestroyed);
        Assert.Contains("OnDestroy", recorder.Log);
        Assert.NotEqual(level, engine.Scenes.ActiveScene);
    }
}
