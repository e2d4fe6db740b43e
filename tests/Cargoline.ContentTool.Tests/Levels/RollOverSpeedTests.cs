/*
 * Pins the roll-over speed to twice the square root of the radius, capped at 30: radius 12 gives
 * 6.93, and 225 or more gives the cap.
 */
using System;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class RollOverSpeedTests
{
    [Theory]
    [InlineData(16f, 8f)]
    [InlineData(9f, 6f)]
    [InlineData(25f, 10f)]
    [InlineData(12f, 6.93f)]
    [InlineData(225f, 30f)]
    [InlineData(1000f, 30f)]
    [InlineData(float.PositiveInfinity, 30f)]
    public void The_roll_over_speed_follows_the_curve_radius(float radius, float speed)
    {
        Assert.Equal(speed, RollOverSpeed.ForRadius(radius), 2);
    }

    /// <summary>
    /// NaN needs its own row because a plain "radius &lt;= 0" check is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void A_radius_that_is_not_positive_is_refused(float radius)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => RollOverSpeed.ForRadius(radius));
    }
}
