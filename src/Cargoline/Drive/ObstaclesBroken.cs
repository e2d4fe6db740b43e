/*
 * Counts afresh on each call by walking the group's cars or blocks and testing IsBroken, so a
 * result holds only for the moment it was taken.
 */
using Game.Level;
using Game.LevelObstacle;

namespace Cargoline.Drive;

/// <summary>How many of an obstacle group's cars and blocks lie broken.</summary>
public static class ObstaclesBroken
{
    public static int NpcCars(ObstacleGroup? group)
    {
        int broken = 0;
        // A null group or a null collection skips the loop and gives 0.
        if (group?.NpcCars is { } cars)
        {
            foreach (NpcCarEntity car in cars)
            {
                broken += car.IsBroken ? 1 : 0;
            }
        }

        return broken;
    }

    public static int RoadBlocks(ObstacleGroup? group)
    {
        int broken = 0;
        if (group?.RoadBlocks is { } blocks)
        {
            foreach (RoadBlockEntity block in blocks)
            {
                broken += block.IsBroken ? 1 : 0;
            }
        }

        return broken;
    }
}
