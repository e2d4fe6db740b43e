namespace Cargoline.Platform.Services.Advertising;

/// <summary>What the desktop network advertises: one of the game's own products, with a sprite from the content folder.</summary>
/// <param name="Title">The headline.</param>
/// <param name="Tagline">The line under it.</param>
/// <param name="IconPath">A sprite path relative to the game's asset folder, or null for none.</param>
public sealed record HouseAd(string Title, string Tagline, string? IconPath);
