namespace Game.GameSystem;

/// <summary>Ids of the game systems; each takes the next value of the counter, in declaration order.</summary>
public static class SystemID
{
    private static int id = 1;

    public static readonly int SceneSystem = id++;
    public static readonly int EntitySystem = id++;
    public static readonly int CoroutineSystem = id++;
    public static readonly int UISystem = id++;
    public static readonly int GameDataSystem = id++;
    public static readonly int GameFinishCheckSystem = id++;
    public static readonly int UnlockCarSystem = id++;
    public static readonly int OfflineEarningSystem = id++;

    // Reserved: no system registers under it.
    public static readonly int DebugSystem = id++;
    public static readonly int AdvertisementSystem = id++;
    public static readonly int ReportEventSystem = id++;
    public static readonly int VibrationSystem = id++;
    public static readonly int SoundSystem = id++;
    public static readonly int PlayerControlReportSystem = id++;
}
