using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Level;
using Game.Utility;
using Table;

namespace Game.LevelObstacle;

/// <summary>Switches on the one obstacle group the level table picks for the current level, and resets it when the level restarts.</summary>
public sealed class LevelObstacleManager : Behaviour
{
    private static LevelObstacleManager? current;

    [SerializeField]
    private List<ObstacleGroup>? obstacleGroups;

    private ObstacleGroup? activeGroup;

    /// <summary>The obstacle manager created last.</summary>
    public static LevelObstacleManager? Current => current;

    public IReadOnlyList<ObstacleGroup>? ObstacleGroups => obstacleGroups;

    /// <summary>The group switched on for the current level, or null.</summary>
    public ObstacleGroup? ActiveGroup => activeGroup;

    /// <summary>Enables the group of the level's row (past the table's end, of the row it repeats) and disables the others.</summary>
    /// <exception cref="TableKeyNotFoundException">The level has no row.</exception>
    public void RefreshObstacleInLevel(int level)
    {
        if (obstacleGroups is null || obstacleGroups.Count == 0)
        {
            activeGroup = null;
            return;
        }

        int groupId = LevelRows.ForLevel(level).ObstacleGroupId;
        for (int i = 0; i < obstacleGroups.Count; i++)
        {
            bool enable = i == groupId;
            obstacleGroups[i].EnableGroup(enable);
            if (enable)
            {
                activeGroup = obstacleGroups[i];
            }
        }
    }

    /// <summary>Returns every car of the active group to its origin, idle, and re-arms every trigger.</summary>
    public void OnLevelReset() => activeGroup?.ResetGroup();

    protected override void Awake()
    {
        base.Awake();
        current = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current == this)
        {
            current = null;
        }
    }
}
