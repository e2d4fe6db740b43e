using System;
using Table;

namespace Cargoline.Drive;

/// <summary>The saved progress a drive starts from: the level, the truck, the upgrades and the size of the train.</summary>
public sealed record DriveSetup(int Level, int CarId = 1, int FuelLevel = 1, int PowerLevel = 1, int ContainerCarAddition = 0, int CargoId = 1)
{
    /// <summary>
    /// The progress a player has on reaching a level: the upgrade levels its row is balanced for, and every
    /// container car that the levels before it added. Needs the level table.
    /// </summary>
    public static DriveSetup BalancedFor(int level)
    {
        if (!LevelTable.valueDic.TryGetValue(level, out LevelTable.Value? row))
        {
            throw new TableKeyNotFoundException(typeof(LevelTable), level);
        }

        int addedCars = 0;
        foreach (LevelTable.Value earlier in LevelTable.valueList)
        {
            if (earlier.Id < level && earlier.IsAddContainerCar)
            {
                addedCars++;
            }
        }

        return new DriveSetup(level, FuelLevel: Math.Max(1, row.PassFuelLevel), PowerLevel: Math.Max(1, row.PassEngineLevel), ContainerCarAddition: addedCars);
    }
}
