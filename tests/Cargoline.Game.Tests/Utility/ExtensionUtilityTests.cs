/*
 * Tests the small helpers for timestamps, shuffling, random ranges, activation and notch
 * detection. The random tests seed GameRandom first, so their draws repeat from run to run, and
 * then collect results in a set to show that every possible outcome turns up.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.Platform.Core;
using Game.Utility;

namespace Cargoline.Game.Tests.Utility;

public class ExtensionUtilityTests
{
    /// <summary>
    /// Rounding goes down, not towards zero: 900 ms gives 0, but 1 ms before the epoch gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0d)]
    [InlineData(900, 0d)]
    [InlineData(1000, 1d)]
    [InlineData(-1, -1d)]
    [InlineData(-1000, -1d)]
    public void Unix_timestamps_are_whole_seconds_rounded_down(int milliseconds, double expected)
    {
        DateTime time = DateTime.UnixEpoch.AddMilliseconds(milliseconds);

        Assert.Equal(expected, time.ConvertToUnixTimestamp());
    }

    [Fact]
    public void Unix_timestamps_convert_other_kinds_to_utc_first()
    {
        var utc = new DateTime(2024, 2, 29, 12, 30, 15, 250, DateTimeKind.Utc);

        Assert.Equal(1709209815d, utc.ConvertToUnixTimestamp());
        Assert.Equal(1709209815d, utc.ToLocalTime().ConvertToUnixTimestamp());
        // The clock is read twice and may pass a second boundary in between, hence the tolerance
        // of 1.
        Assert.Equal(new DateTimeOffset(DateTime.UtcNow).ToUnixTimeSeconds(), CommonUtility.UtcNow, 1d);
    }

    [Fact]
    public void Shuffle_from_the_last_index_or_beyond_leaves_the_list_unchanged()
    {
        GameRandom.InitState(1);
        var list = new List<int> { 1, 2, 3, 4 };

        // Index 3 is the last element, with nothing after it to swap with; 4 lies past the end and
        // must be accepted too.
        list.Shuffle(3);
        list.Shuffle(4);
        new List<int> { 9 }.Shuffle(0);

        Assert.Equal([1, 2, 3, 4], list);
    }

    [Fact]
    public void Shuffle_from_zero_reaches_every_permutation()
    {
        GameRandom.InitState(7);
        var seen = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle(0);
            seen.Add(new string([.. list]));
        }

        // Three elements have 3! = 6 orders.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Shuffle_never_moves_the_elements_before_the_start_index()
    {
        GameRandom.InitState(3);
        var moved = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var list = new List<int> { 0, 1, 2, 3, 4, 5 };
            list.Shuffle(2);
            Assert.Equal([0, 1], list.Take(2));
            Assert.Equal([2, 3, 4, 5], list.Skip(2).Order());
            // Records which value lands on the first movable index; four distinct values mean that
            // each of 2 to 5 got there.
            moved.Add(list[2]);
        }

        Assert.Equal(4, moved.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 5)]
    [InlineData(-3, -1)]
    public void Random_of_a_range_draws_every_value_from_min_to_max(int min, int max)
    {
        GameRandom.InitState(11);
        var range = new RangeInt(min, max);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            int value = range.Random();
            Assert.InRange(value, min, max);
            seen.Add(value);
        }

        // Both ends are included: -3 to -1 gives three values, and 4 to 4 just one.
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Fact]
    public void SetActive_switches_every_object_and_ignores_a_null_sequence()
    {
        using var engine = new Engine();
        GameObject[] objects = [new GameObject("a"), new GameObject("b")];

        objects.SetActive(false);
        ((IEnumerable<GameObject>?)null).SetActive(true);

        Assert.All(objects, o => Assert.False(o.ActiveSelf));
    }

    /// <summary>
    /// A shortfall in either direction counts: 900 of 960 in height, or 500 of 540 in width.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 900, true)]
    [InlineData(500, 960, true)]
    public void A_safe_area_smaller_than_the_screen_means_a_notch(float width, float height, bool notch)
    {
        Screen.SetSize(540, 960);
        Screen.SetSafeArea(new Cargoline.Platform.Mathematics.Rect(0, 0, width, height));

        Assert.Equal(notch, CommonUtility.ScreenHaveNotch);
        Screen.SetSize(540, 960);
    }
}
