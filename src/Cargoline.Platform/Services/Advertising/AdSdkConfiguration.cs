namespace Cargoline.Platform.Services.Advertising;

/// <summary>What the network tells about itself once it has initialised.</summary>
public sealed record AdSdkConfiguration(string NetworkName, bool IsTestMode);
