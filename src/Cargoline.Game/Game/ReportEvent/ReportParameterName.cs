namespace Game.ReportEvent;

/// <summary>The analytics parameter names, shared with the analytics back ends.</summary>
public static class ReportParameterName
{
    /// <summary>"launches,seconds": the number of launches and the whole seconds played over all of them.</summary>
    public const string TotalGameTime = "TotalGameTime";
    public const string DeviceId = "DeviceID";
    public const string Version = "Version";
    public const string GraphicDeviceType = "GraphicDeviceType";
    public const string GraphicShaderLevel = "GraphicShaderLevel";
    public const string RewardAdLocate = "RwType";
    public const string LoadTime = "LoadTime";
    public const string Level = "Level";
    public const string CarID = "CarID";
    public const string PlayerTouchDownTimes = "ClickNum";
    public const string RemainedFuelPercent = "FuelPercent";
    public const string LevelPercent = "LevelPercent";
    public const string FuelLevel = "FuelLevel";
    public const string PowerLevel = "PowerLevel";
    public const string EarningLevel = "EarningLevel";
    public const string ClickCount = "ClickCount";
    public const string ClickPercent = "ClickPercent";
}
