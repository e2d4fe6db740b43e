/*
 * Checks TruckSpawner.TrainLength at its limits.
 */
using Game.Procedure;
using Game.Setting;

namespace Cargoline.Game.Tests.Procedure;

public class TruckSpawnerTests
{
    /// <summary>
    /// 4 + 1 gives 5, while -5 + 1 is raised to 0. In the int.MaxValue rows a wrapped 32-bit sum
    /// would be negative and give 0 instead of 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 1)]
    [InlineData(4, 1, 10, 5)]
    [InlineData(9, 1, 10, 10)]
    [InlineData(5000, 1, 10, 10)]
    [InlineData(int.MaxValue, 1, 10, 10)]
    [InlineData(int.MaxValue, int.MaxValue, 10, 10)]
    [InlineData(-5, 1, 10, 0)]
    [InlineData(int.MinValue, 1, 10, 0)]
    [InlineData(3, 1, 0, 0)]
    public void The_train_length_is_the_earned_and_initial_cars_within_the_maximum(int addition, int initial, int max, int expected)
    {
        var setting = new GameSetting { initialContainerCarCount = initial, maxContainerCarCount = max };
        Assert.Equal(expected, TruckSpawner.TrainLength(addition, setting));
    }
}
