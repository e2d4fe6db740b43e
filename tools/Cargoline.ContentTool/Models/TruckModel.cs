namespace Cargoline.ContentTool.Models;

/// <summary>
/// One truck model: its entity name (the table's), silhouette, colours, proportions and the upgrade levels it adds.
/// Proportions are in metres: <see cref="CabHeight"/> is the top of the cab's roof above the road,
/// <see cref="CabLength"/> its depth front to back, <see cref="NoseLength"/> the bonnet ahead of a bonneted cab.
/// </summary>
internal sealed record TruckModel(
    string EntityName,
    CabStyle Style,
    Palette Palette,
    float CabHeight,
    float CabLength,
    float NoseLength,
    int PowerLevelAddition,
    int FuelLevelAddition);
