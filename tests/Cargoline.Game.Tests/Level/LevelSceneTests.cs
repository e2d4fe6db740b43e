/*
 * Checks the level scene, truck loading, tutorial triggers and form facade in a small driving
 * world built on generated roads. Each test makes its own world and reaches the level through it;
 * truck and UI calls go through static helpers, so what is registered in SystemEntry decides how
 * they behave. The UI recorder is added by hand just where a test needs to see forms opened.
 */
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Level;
using Game.Procedure;
using Game.UI;
using Game.Utility;

namespace Cargoline.Game.Tests.Level;

public class LevelSceneTests
{
    /// <summary>
    /// Index i reads record i, so 2 gives 8. An index outside the four records, -1 or 4 and up,
    /// gives the largest float, a speed that no truck reaches.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(2, 8f)]
    [InlineData(3, 6f)]
    [InlineData(-1, float.MaxValue)]
    [InlineData(4, float.MaxValue)]
    [InlineData(100, float.MaxValue)]
    public void Roll_over_speed_by_control_point(int pointIndex, float expected)
    {
        using var world = new DrivingWorld(Roads.Straight(), rollOverSpeeds: [30f, 12f, 8f, 6f]);

        Assert.Equal(expected, world.Level.GetRollOverSpeedAtPoint(pointIndex));
    }

    [Fact]
    public void Without_records_no_point_can_roll_the_truck_over()
    {
        using var world = new DrivingWorld(Roads.Straight());

        // The literal is float.MaxValue written out, so the result is pinned without naming a
        // constant.
        Assert.Equal(3.4028235e38f, world.Level.GetRollOverSpeedAtPoint(0));
    }

    [Fact]
    public void The_start_point_is_control_point_one_facing_along_a_bent_road()
    {
        using var world = new DrivingWorld(Roads.Bend(90f, 10f));
        world.Level.GetStartPoint(out Vector3 position, out Quaternion rotation);

        Assert.Equal(world.Road.GetPointPosition(1), position);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // A dot product above 0.999 allows about 2.5 degrees: the truck faces along +Z at the
        // start, however the road turns later.
        Assert.True(Vector3.Dot(forward, Vector3.UnitZ) > 0.999f);
        Assert.Same(world.Level, LevelScene.Current);
        Assert.False(world.Level.ShowTutorialInThisLevel);
    }

    [Fact]
    public void A_head_without_a_train_controller_cannot_take_container_cars()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.Wait(TruckSpawner.LoadHeadCarAsync(DrivingWorld.CarId))!;
        TruckSpawner.PlaceHead(head);
        // The component is taken off after the head is placed, so the container load is the step
        // that fails. The message says the head must have this controller.
        head.RemoveComponent(EntityComponentID.CarContainerTruckController);

        GameLogicException error = Assert.Throws<GameLogicException>(() => world.Wait(TruckSpawner.LoadContainerCarAsync(DrivingWorld.CarId, head)));

        Assert.Equal("车头必须要CarContainerTruckController组件", error.Message);
    }

    /// <summary>
    /// The trigger is put on the truck, moved 50 m off and put back, which makes two separate
    /// entries. The recorder keeps repeats, so a second opening would show as a second item in the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.TapAndHold)]
    [InlineData(TutorialStep.ReleaseTap)]
    public void A_tutorial_trigger_opens_its_form_once_per_run(TutorialStep step)
    {
        using var world = new DrivingWorld(Roads.Straight());
        var ui = new RecordingUISystem();
        SystemEntry.AddSystem(ui);
        CarHead head = world.SpawnTruck();
        GameObject trigger = ContentSerializer.ParseScene(
            $$"""{"objects": [{"name": "Tutorial", "layer": 11, "components": [{"type": "BoxCollider"}, {"type": "TutorialTrigger", "tutorialStep": "{{step}}"}]}]}""",
            "Tutorial.scn", null).Instantiate(world.Engine.Scenes.ActiveScene)[0];
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        trigger.Transform.Position = head.CachedTransform.Position;
        head.AddComponent(new TutorialTriggerDetector());

        world.RunFrames(5);
        trigger.Transform.Position += new Vector3(0f, 0f, 50f);
        world.RunFrames(5);
        trigger.Transform.Position = head.CachedTransform.Position;
        world.RunFrames(5);

        int expected = step == TutorialStep.TapAndHold ? FormType.TapAndHoldTutorialForm : FormType.ReleaseTapTutorialForm;
        Assert.Equal([expected], ui.Opened);
    }

    /// <summary>
    /// The world registers no UI system, so the facade must ignore the open request and answer
    /// false and null without throwing.
    /// </summary>
    [Fact]
    public void The_form_facade_does_nothing_without_a_ui_system()
    {
        using var world = new DrivingWorld(Roads.Straight());

        UIUtility.OpenForm(FormType.MainForm);

        Assert.False(UIUtility.IsFormOpened(FormType.MainForm));
        Assert.Null(UIUtility.GetForm(FormType.MainForm));
    }
}
