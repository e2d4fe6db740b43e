using System;
using Game.Procedure;
using Game.ReportEvent;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Game.Utility;
using Table;

namespace Game.GameSystem;

/// <summary>
/// Gives the player the next truck of the car table each time the unlock interval has passed since the last
/// unlock, switches to it and announces it; only on the start screen, so no form interrupts a run.
/// </summary>
public sealed class UnlockCarSystem : SystemBase
{
    private float nextCarUnlockRemainedSeconds = -1f;
    private int nextUnlockCarId = -1;

    public override int ID => SystemID.UnlockCarSystem;

    /// <summary>Seconds until the next unlock, never below 0.</summary>
    public float NextCarUnlockRemainedSeconds => MathF.Max(0f, nextCarUnlockRemainedSeconds);

    /// <summary>The car that unlocks next; -1 once every car is unlocked.</summary>
    public int NextUnlockCarId => nextUnlockCarId;

    public bool ThereIsNextCarWaitingForUnlock => nextUnlockCarId > 0;

    public static UnlockCarSystem? Get() => SystemEntry.GetSystem(SystemID.UnlockCarSystem) as UnlockCarSystem;

    public override void OnAdd()
    {
        base.OnAdd();
        UpdateNextUnlockCarInfos();
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);

        // Between two readings of the wall clock the countdown follows game time, so it stands while the game is paused.
        if (nextCarUnlockRemainedSeconds > 0f)
        {
            nextCarUnlockRemainedSeconds -= deltaTime;
        }
        else
        {
            TryUnlockNewCar();
        }
    }

    /// <summary>Unlocks the due car, when one is due and the game waits on the start screen.</summary>
    public void TryUnlockNewCar()
    {
        if (nextCarUnlockRemainedSeconds > 0f || nextUnlockCarId <= 0 || GameUtility.CurrentGameStatus != GameStatus.Ready)
        {
            return;
        }

        GameDataSystem data = RequireData();
        int carId = nextUnlockCarId;
        data.UnlockCar(carId);
        GameUtility.ChangeCar(carId);
        ReportEventSystem.Get()?.ReportNewCarUnlocked(carId);
        UIUtility.OpenForm(FormType.NewCarUnlockedForm, new NewCarUnlockedFormOpenParameter { carId = carId });
        UpdateNextUnlockCarInfos();
    }

    private void UpdateNextUnlockCarInfos()
    {
        nextCarUnlockRemainedSeconds = -1f;
        nextUnlockCarId = -1;
        GameDataSystem data = RequireData();
        foreach (CarTable.Value row in CarTable.valueList)
        {
            if (data.IsCarUnlocked(row.Id))
            {
                continue;
            }

            GameSetting setting = SettingUtility.GameSetting ?? throw new GameLogicException("UnlockCarSystem needs the game settings");
            double sinceLastUnlock = CommonUtility.UtcNow - data.LastCarUnlockedUtcTime;
            nextUnlockCarId = row.Id;
            nextCarUnlockRemainedSeconds = (float)Math.Max(0d, Math.Floor(setting.NewCarUnlockIntervalSeconds - sinceLastUnlock));
            return;
        }
    }

    private static GameDataSystem RequireData() => GameDataSystem.Get() ?? throw new GameLogicException("UnlockCarSystem needs GameDataSystem");
}
