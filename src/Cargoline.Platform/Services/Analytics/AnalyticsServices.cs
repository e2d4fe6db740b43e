using System;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>The installed analytics services: JSON-line files in the data directory until a test installs others.</summary>
public static class AnalyticsServices
{
    private static IAttributionService attribution = new JsonLinesAttributionService();
    private static ISocialService social = new JsonLinesSocialService();

    public static IAttributionService Attribution
    {
        get => attribution;
        set => attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ISocialService Social
    {
        get => social;
        set => social = value ?? throw new ArgumentNullException(nameof(value));
    }
}
