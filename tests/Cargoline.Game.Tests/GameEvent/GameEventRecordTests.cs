/*
 * Checks the pooled event records: the id each factory gives, reuse through ReferencePool, and the
 * payload before and after a release. The theory draws its rows from Records, which pairs an
 * expected id with a factory delegate, so a record is taken from the pool inside the test and not
 * while the rows are listed. ReferencePool is static, so its unused counts may already be above
 * zero from other tests and are compared with a reading taken in the same test.
 */
using System;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.UI;

namespace Cargoline.Game.Tests.GameEvent;

public class GameEventRecordTests
{
    private sealed class TestForm : GameUIFormLogic
    {
    }

    public static TheoryData<int, Func<BaseEventArgs>> Records => new()
    {
        { 1, () => OnFormOpenedEventArgs.Create(null, 3) },
        { 2, () => OnFormClosedEventArgs.Create(4) },
        { 3, OnPlayerTouchDownEventArgs.Create },
        { 4, OnPlayerTouchUpEventArgs.Create },
        { 5, OnCarFullyStopAtTerminalStationEventArgs.Create },
        { 6, OnCarReachFinishLineEventArgs.Create },
        { 7, OnCarStartRollOverEventArgs.Create },
        { 8, OnCarCompleteRollOverEventArgs.Create },
        { 9, () => OnGameStatuesChangedEventArgs.Create(GameStatus.Ready) },
        { 10, OnFuelRunOutEventArgs.Create },
        { 11, () => OnCoinCountChangedEventArgs.Create(120) },
        { 12, () => OnNewCarUnlockedEventArgs.Create(2) },
        { 13, () => OnGameFocusChangedEventArgs.Create(true) },
        { 14, () => OnPropertyUpgradeEventArgs.Create(PlayerPropertyType.Earning, 5) },
        { 15, OnRewardAdvertisementLoadedEventArgs.Create },
        { 16, () => OnSoundStatusChangedEventArgs.Create(false) },
        { 17, () => OnChangeCarEventArgs.Create(3, true) },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_has_its_id_and_is_reused_after_release(int id, Func<BaseEventArgs> create)
    {
        BaseEventArgs record = create();
        Assert.Equal(id, record.Id);
        // Read while the record is checked out, so the release must raise the count by one and the
        // second create must bring it back, for example 0, 1, 0. Assert.Same also needs the record
        // released last to be handed out first when others of its type are unused.
        int unused = ReferencePool.GetUnusedCount(record.GetType());

        ReferencePool.Release(record);
        Assert.Equal(unused + 1, ReferencePool.GetUnusedCount(record.GetType()));
        BaseEventArgs again = create();

        Assert.Same(record, again);
        Assert.Equal(unused, ReferencePool.GetUnusedCount(record.GetType()));
        ReferencePool.Release(again);
    }

    [Fact]
    public void Records_carry_their_payload()
    {
        var status = OnGameStatuesChangedEventArgs.Create(GameStatus.Playing);
        var upgrade = OnPropertyUpgradeEventArgs.Create(PlayerPropertyType.Power, 7);
        var change = OnChangeCarEventArgs.Create(4, true);

        Assert.Equal(GameStatus.Playing, status.status);
        Assert.Equal((PlayerPropertyType.Power, 7), (upgrade.PropertyType, upgrade.Level));
        Assert.Equal((4, true), (change.CarId, change.IsTry));
        Assert.Equal(9, OnCoinCountChangedEventArgs.Create(9).CurrentCoinCount);
        Assert.Equal(8, OnNewCarUnlockedEventArgs.Create(8).UnlockedCarId);
        Assert.True(OnGameFocusChangedEventArgs.Create(true).IsFocused);
        Assert.True(OnSoundStatusChangedEventArgs.Create(true).IsEnabled);
    }

    /// <summary>
    /// The locals still point at the records after their release, so the asserts read what the
    /// release left in them. That works only while nothing creates another record of these types in
    /// between. The opened record drops its form reference and turns type 6 into 0, while the coin
    /// record still reads 50.
    /// </summary>
    [Fact]
    public void Form_records_forget_their_payload_when_released_and_the_others_keep_it()
    {
        using var engine = new Engine();
        TestForm form = new GameObject("Form").AddComponent<TestForm>();
        var opened = OnFormOpenedEventArgs.Create(form, 6);
        var closed = OnFormClosedEventArgs.Create(6);
        var coins = OnCoinCountChangedEventArgs.Create(50);
        var car = OnChangeCarEventArgs.Create(2, true);

        ReferencePool.Release(opened);
        ReferencePool.Release(closed);
        ReferencePool.Release(coins);
        ReferencePool.Release(car);

        Assert.Null(opened.openedForm);
        Assert.Equal(0, opened.openedFormType);
        Assert.Equal(0, closed.closedFormType);
        Assert.Equal(50, coins.CurrentCoinCount);
        Assert.Equal((2, true), (car.CarId, car.IsTry));
    }
}
