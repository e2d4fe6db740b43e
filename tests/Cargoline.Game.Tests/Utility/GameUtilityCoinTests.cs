using Cargoline.Game.Tests.Table;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.Utility;

/// <summary>The coin rewards of a run, by the row of the level passed in.</summary>
public sealed class GameUtilityCoinTests
{
    // Level 1 pays addition 0.25 + coefficient 0.75; level 2 pays 0.5 + 1.5; level 3 0.125 + 0.375 (a half to round).
    public GameUtilityCoinTests() => LevelTable.Parse(new TableBytes().Int(3)
        .Level(1, "Level_01", addition: 0.25f, coefficient: 0.75f)
        .Level(2, "Level_02", addition: 0.5f, coefficient: 1.5f)
        .Level(3, "Level_03", addition: 0.125f, coefficient: 0.375f)
        .ToArray());

    [Theory]
    [InlineData(2, 216)] // (1.5 + 0.5) × (33 × 2 + 42) = 2 × 108: what completing level 1 pays
    [InlineData(1, 75)] // 1 × 75
    [InlineData(3, 70)] // 0.5 × 141 = 70.5, a half going to the even neighbour
    [InlineData(4, 174)] // past the table the rows repeat (here from row 1: 1 × 174), with the real level
    public void Completing_pays_the_rows_coefficients_times_33_per_level_plus_42(int level, int expected) =>
        Assert.Equal(expected, GameUtility.CalculateLevelCompleteCoinReward(level));

    [Theory]
    [InlineData(1, 1f, 0)] // 33 − 58 is negative: nothing before level 2
    [InlineData(1, 0.5f, 0)]
    [InlineData(2, 0f, 4)] // (0 + 0.5) × 8
    [InlineData(2, 0.5f, 10)] // (0.75 + 0.5) × 8
    [InlineData(2, 1f, 16)] // 2 × 8
    [InlineData(3, 1f, 20)] // 0.5 × 41 = 20.5 → 20
    public void A_failed_run_pays_by_how_far_it_got(int level, float levelPercent, int expected) =>
        Assert.Equal(expected, GameUtility.CalculateLevelFailedCoinReward(level, levelPercent));

    [Theory]
    [InlineData(1, 0.9f, 0)]
    [InlineData(2, 0.5f, 4)] // 0.5 × 8
    [InlineData(3, 0.5f, 20)] // 20.5 → 20
    [InlineData(5, 1.2f, 128)] // a skip is not clamped: 1.2 × 107 = 128.4
    [InlineData(2, -0.5f, 0)] // behind the start line pays nothing, never takes coins
    public void A_skip_pays_the_fraction_driven_without_the_rows_coefficients(int level, float levelPercent, int expected) =>
        Assert.Equal(expected, GameUtility.CalculateLevelSkipCoinReward(level, levelPercent));

    [Fact]
    public void A_level_below_the_table_is_an_error_naming_the_table() =>
        Assert.Throws<TableKeyNotFoundException>(() => GameUtility.CalculateLevelCompleteCoinReward(0));
}
