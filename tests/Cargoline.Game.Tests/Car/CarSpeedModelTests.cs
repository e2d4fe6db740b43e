/*
 * Checks the pure speed step of the car and its climbing bonus against hand-worked numbers,
 * without an engine or a road. The step cases feed one input through CarSpeedModel.Step with a 0.1
 * s frame and compare speed, cap and acceleration, while the descent test feeds each result back
 * in as the next input. The car's figures come from the CarSetting template and the remaining ones
 * from a default GameSetting, so changing either moves the expected values.
 */
using Cargoline.Platform.Serialization;
using Game.Car;
using Game.Setting;

namespace Cargoline.Game.Tests.Car;

public class CarSpeedModelTests
{
    private const float Dt = 0.1f;
    private const float Starting = 5f;
    private const float Plain = 10f;
    private const float Climbing = 5f;

    private static readonly LevelCarSetting Car = ContentSerializer.ReadAsset<LevelCarSetting>(CarTemplates.CarSetting, "Test.asset", null);
    private static readonly GameSetting Game = new();

    /// <summary>
    /// The expected acceleration leaves friction out, while the expected speed includes it. On the
    /// level after the start, 5 + 10 * 0.1 - 2 * 0.1 gives 5.8 with a reported acceleration of 10.
    /// Friction stops at zero and does not reverse the car: in the last case 0.5 - 0.48 leaves
    /// 0.02, which 0.2 of friction turns into 0.
    /// </summary>
    [Theory]
    // name, speed, previous cap, ascend, descend, throttle, fuel, past start, plain, climbing, expected speed, cap, acceleration
    [InlineData("start on level road", 0f, 10f, 0f, 0f, true, true, false, Starting, Starting, 0.3f, 10f, 5f)]
    [InlineData("after the start on level road", 5f, 10f, 0f, 0f, true, true, true, Plain, Climbing, 5.8f, 10f, 10f)]
    [InlineData("at the cap the push stops", 10f, 10f, 0f, 0f, true, true, true, Plain, Climbing, 9.8f, 10f, 0f)]
    [InlineData("climb blends the accelerations and gravity pulls back", 5f, 10f, 30f, 0f, true, true, true, Plain, Climbing, 5.143333f, 10f, 3.433333f)]
    [InlineData("steepest descent: full cap and gravity", 10f, 20f, 0f, 60f, false, true, true, Plain, Climbing, 10.48f, 20f, 9.8f)]
    [InlineData("half descent, throttling above the base cap", 12f, 15f, 0f, 30f, true, true, true, Plain, Climbing, 12.29f, 15f, 4.9f)]
    [InlineData("foot of a descent: the speed may only not grow", 18f, 20f, 0f, 0f, false, true, true, Plain, Climbing, 17.5f, 18f, 0f)]
    [InlineData("released on a climb rolls back", 0f, 10f, 60f, 0f, false, true, true, Plain, Climbing, -0.48f, 10f, -9.8f)]
    [InlineData("rolling back is held within the cap", -9.9f, 10f, 60f, 0f, false, true, true, Plain, Climbing, -10f, 10f, -9.8f)]
    [InlineData("throttle without fuel: no push, throttle friction", 5f, 10f, 0f, 0f, true, false, true, Plain, Climbing, 4.8f, 10f, 0f)]
    [InlineData("throttle without fuel gets no assist", 0.5f, 10f, 0f, 0f, true, false, true, Plain, Climbing, 0.3f, 10f, 0f)]
    [InlineData("assist lifts a slow climb after the start", 0.5f, 10f, 60f, 0f, true, true, true, Plain, Climbing, 3.3f, 10f, 30f)]
    [InlineData("no assist during the start", 0.5f, 10f, 60f, 0f, true, true, false, Starting, Starting, 0f, 10f, -4.8f)]
    public void One_frame_of_the_speed_model(
        string name, float speed, float previousCap, float ascend, float descend, bool throttling, bool fuelled, bool pastStart,
        float plain, float climbing, float expectedSpeed, float expectedCap, float expectedAcceleration)
    {
        var input = new CarSpeedInput(speed, previousCap, ascend, descend, throttling, fuelled, pastStart, plain, climbing);

        CarSpeedResult result = CarSpeedModel.Step(Car, Game, input, Dt);

        Assert.True(Near(expectedSpeed, result.Speed), $"{name}: speed {result.Speed}");
        Assert.True(Near(expectedCap, result.MaxSpeed), $"{name}: cap {result.MaxSpeed}");
        Assert.True(Near(expectedAcceleration, result.Acceleration), $"{name}: acceleration {result.Acceleration}");
    }

    /// <summary>
    /// Idle friction is 5 per second, so a 0.1 s frame takes 0.5. Ten frames lead from 18 to 13,
    /// still above the base cap of 10, so the cap has to come down with the speed and not snap to
    /// 10.
    /// </summary>
    [Fact]
    public void At_the_foot_of_a_descent_friction_brings_the_speed_down_frame_by_frame()
    {
        var state = new CarSpeedResult(18f, 20f, 0f);
        for (int i = 0; i < 10; i++)
        {
            float before = state.Speed;
            state = CarSpeedModel.Step(Car, Game, new CarSpeedInput(state.Speed, state.MaxSpeed, 0f, 0f, false, true, true, Plain, Climbing), Dt);
            Assert.True(Near(before - 0.5f, state.Speed), $"frame {i}: {state.Speed}");
        }
    }

    /// <summary>
    /// The floor applies before the upgrades are added. Power 3 against pass level 11 is -8, held
    /// at -5, and two upgrades at 0.5 each then give -4; a floor applied last would give -5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0f)]
    [InlineData(6, 1, 0, 5f)]
    [InlineData(10, 5, 2, 6f)]
    [InlineData(4, 5, 0, -1f)]
    [InlineData(3, 11, 0, -5f)]
    [InlineData(3, 11, 2, -4f)]
    public void Climbing_bonus_counts_power_levels_with_a_floor_of_minus_five(int powerLevel, int passLevel, int upgradesInLevel, float expected)
    {
        Assert.Equal(expected, CarSpeedModel.ClimbingBonus(Car, Game, powerLevel, passLevel, upgradesInLevel), 4);
    }

    /// <summary>
    /// Expected values are rounded to six decimals, such as 5.143333, so an exact comparison would
    /// fail.
    /// </summary>
    private static bool Near(float expected, float actual) => System.MathF.Abs(expected - actual) < 1e-4f;
}
