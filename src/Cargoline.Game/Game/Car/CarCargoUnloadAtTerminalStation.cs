/*
 * Starts a coroutine on attach that gathers the cargo of the whole train into one list, then sends
 * the pieces off at even intervals and removes the component. Cars without a loader or a loaded
 * group are passed over.
 */
using System.Collections;
using System.Collections.Generic;
using Cargoline.Platform.Tasks;
using Game.Cargo;
using Game.Entity;
using Game.Level;
using Game.Setting;
using Game.Utility;

namespace Game.Car;

/// <summary>Flies every piece of cargo of the train into the terminal station, one after the other, front car first.</summary>
public sealed class CarCargoUnloadAtTerminalStation : SpecificEntityComponentBase<CarHead>
{
    public override int ID => EntityComponentID.CarCargoUnloadAtTerminalStation;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        // The method is an iterator, so its body, including the exceptions it can throw, runs when
        // the coroutine is stepped and not at this call.
        CommonUtility.StartCoroutine(UnloadAllCargosCoroutine());
    }

    /// <exception cref="GameLogicException">There is no level scene or terminal station, or the game setting is not loaded.</exception>
    public IEnumerator UnloadAllCargosCoroutine()
    {
        CarContainerTruckController train = GetComponentMustContain<CarContainerTruckController>(EntityComponentID.CarContainerTruckController);
        var cargos = new List<CargoItem>();
        foreach (ContainerCar car in train.AllContainerCars)
        {
            if (car.GetComponent(EntityComponentID.ContainerCarCargoLoader) is ContainerCarCargoLoader { LoadedCargoGroup: CargoItemGroup group })
            {
                // Physics goes off for the whole group first, so waiting pieces are not simulated
                // while others fly.
                group.EnablePhysics(false);
                if (group.AllCargos is not null)
                {
                    cargos.AddRange(group.AllCargos);
                }
            }
        }

        GameSetting game = SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded.");
        TerminalStation terminal = LevelScene.Current?.TerminalStation ?? throw new GameLogicException("There is no terminal station to unload at.");
        // Spreads the configured duration over the pieces: 3 s for 12 pieces waits 0.25 s after
        // each. The check avoids dividing by zero for an empty train.
        var interval = new WaitForSeconds(cargos.Count > 0 ? game.CargoUnloadAtTerminalStationDuration / cargos.Count : 0f);
        foreach (CargoItem cargo in cargos)
        {
            cargo.CurveMoveToPositionAndEnablePhysics(terminal.RandomCargoUnloadPosition());
            yield return interval;
        }

        RemoveSelf();
    }
}
