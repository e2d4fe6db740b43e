/*
 * Checks when a truck is judged to roll over, from the speed limit at a position on the road to
 * the moment a CarHeadRollOverHandler appears on the head. The first tests ask the detector for
 * limits directly. The later ones press the throttle, overwrite the speed before each frame and
 * let the world run, so the outcome depends on how many frames the speed is held. Each test builds
 * its own DrivingWorld from a road and a list of limits indexed by control point.
 */
using System.Linq;
using Game.Car;
using Game.Entity;
using Game.Level;

namespace Cargoline.Game.Tests.Car;

public class RollOverDetectionTests
{
    // Exact in binary, so that the held time adds up to the delay without rounding.
    private const float Step = 0.0625f;

    /// <summary>
    /// The array may be shorter than the road has control points, which leaves the points past its
    /// end without a record.
    /// </summary>
    private static float[] Limits(int count, float speed, params (int Point, float Speed)[] overrides)
    {
        float[] limits = [.. Enumerable.Repeat(speed, count)];
        foreach ((int point, float value) in overrides)
        {
            limits[point] = value;
        }

        return limits;
    }

    /// <summary>
    /// Point 5 allows 20 and point 6 allows 10, so a quarter of the way between them gives 20 - 10
    /// * 0.25 = 17.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 20f)]
    [InlineData(0.25, 17.5f)]
    [InlineData(0.5, 15f)]
    [InlineData(1.0, 10f)]
    public void The_limit_between_two_control_points_is_interpolated_by_position(double between, float expected)
    {
        using var world = new DrivingWorld(Roads.Straight(), Limits(21, 100f, (5, 20f), (6, 10f)));
        double p5 = world.Road.GetPointPercent(5);
        double p6 = world.Road.GetPointPercent(6);

        Assert.Equal(expected, CarRollOverDetector.CalculateRollOverSpeed(world.Road, p5 + ((p6 - p5) * between)), 3);
    }

    /// <summary>
    /// Only points 0 to 2 of the 21 have a limit here. Point 2 still returns its own 30, while
    /// point 8 falls back to NoRollOverSpeed.
    /// </summary>
    [Fact]
    public void A_control_point_without_a_record_never_rolls_over()
    {
        using var world = new DrivingWorld(Roads.Straight(), Limits(3, 30f));

        Assert.Equal(30f, CarRollOverDetector.CalculateRollOverSpeed(world.Road, world.Road.GetPointPercent(2)));
        Assert.Equal(LevelScene.NoRollOverSpeed, CarRollOverDetector.CalculateRollOverSpeed(world.Road, world.Road.GetPointPercent(8)));
    }

    /// <summary>
    /// A distance of 9 stops one unit short of the bend, where the interpolated limit is 100 - 90 *
    /// 0.9 = 19.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(9f, 19f)]
    [InlineData(0f, 100f)]
    public void The_look_ahead_finds_the_lowest_limit_within_the_distance(float distance, float expected)
    {
        // Control points every 10 units; point 2 is a sharp bend ten units past the start point.
        using var world = new DrivingWorld(Roads.Straight(), Limits(21, 100f, (2, 10f)));
        CarHead head = world.SpawnTruck();
        var detector = DrivingWorld.Get<CarRollOverDetector>(head, EntityComponentID.CarRollOverDetector);

        Assert.Equal(expected, detector.MultiplePredictDetect(world.Road, world.Road.GetPointPercent(1), distance), 2);
    }

    /// <summary>
    /// Eight frames of 0.0625 s make exactly the 0.5 s delay, and seven make only 0.4375 s. A speed
    /// equal to the limit counts as over it; one just below never starts the roll, even after 40
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, false)]
    [InlineData(0f, 8, true)]
    [InlineData(5f, 8, true)]
    [InlineData(-0.01f, 40, false)]
    public void Throttling_at_or_over_the_limit_for_the_whole_delay_rolls_the_truck_over(float overLimit, int heldFrames, bool rollsOver)
    {
        const float limit = 8f;
        using var world = new DrivingWorld(Roads.Straight(), Limits(21, limit));
        CarHead head = world.SpawnTruck();
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        // The frame counts in the rows hold only for this delay, so a changed setting fails here
        // first.
        Assert.Equal(0.5f, world.Setting.rollOverDelayDuration);

        world.Press();
        for (int i = 0; i < heldFrames; i++)
        {
            motion.CurrentSpeed = limit + overLimit;
            world.RunFrames(1, Step);
        }

        Assert.Equal(rollsOver, head.ContainComponent(EntityComponentID.CarHeadRollOverHandler));
        Assert.Equal(!rollsOver, head.ContainComponent(EntityComponentID.CarRollOverDetector));
    }

    [Fact]
    public void Lifting_the_finger_for_one_frame_starts_the_delay_again()
    {
        const float limit = 8f;
        using var world = new DrivingWorld(Roads.Straight(), Limits(21, limit));
        CarHead head = world.SpawnTruck();
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var detector = DrivingWorld.Get<CarRollOverDetector>(head, EntityComponentID.CarRollOverDetector);

        void Hold(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                motion.CurrentSpeed = limit;
                world.RunFrames(1, Step);
            }
        }

        world.Press();
        Hold(6);
        world.Release();
        Hold(1);
        Assert.Equal(0f, detector.RollOverDelayTimer);

        world.Press();
        // Six frames came before the release, so a timer that kept its time would have tipped the
        // truck during these seven.
        Hold(7);
        Assert.False(head.ContainComponent(EntityComponentID.CarHeadRollOverHandler));
        Hold(1);
        Assert.True(head.ContainComponent(EntityComponentID.CarHeadRollOverHandler));
    }

    [Fact]
    public void Without_fuel_the_truck_cannot_roll_over_however_fast()
    {
        using var world = new DrivingWorld(Roads.Straight(1000f), Limits(21, 8f));
        CarHead head = world.SpawnTruck();
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var fuel = DrivingWorld.Get<CarHeadFuelHandler>(head, EntityComponentID.CarHeadFuelHandler);

        world.Press();
        // Speed 1 stays under the limit of 8, so the tank runs dry without a roll-over. The cap of
        // 200 frames ends the loop if fuel never runs out, and the fuel assertion below then
        // fails.
        for (int i = 0; i < 200 && fuel.HaveFuelRemained; i++)
        {
            motion.CurrentSpeed = 1f;
            world.RunFrames(1, Step);
        }

        // These 20 frames last 1.25 s, well past the delay, with the throttle still pressed.
        for (int i = 0; i < 20; i++)
        {
            motion.CurrentSpeed = 30f;
            world.RunFrames(1, Step);
        }

        Assert.False(fuel.HaveFuelRemained);
        Assert.False(head.ContainComponent(EntityComponentID.CarHeadRollOverHandler));
    }
}
