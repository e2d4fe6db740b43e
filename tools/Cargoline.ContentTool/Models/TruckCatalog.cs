/*
 * A fixed table of truck models, created once when the class is first used and read as plain data;
 * each row supplies one model's looks, proportions and upgrade levels.
 */
using System.Collections.Generic;

namespace Cargoline.ContentTool.Models;

/// <summary>The ten truck models of the car table, from the starter truck to the last unlock.</summary>
internal static class TruckCatalog
{
    /// <summary>
    /// The last five numbers are cab height, cab length, nose length, power levels and fuel levels.
    /// Only bonneted cabs have a nose above 0. The two additions together never fall from row to
    /// row, going from 0 to 6.
    /// </summary>
    public static IReadOnlyList<TruckModel> All { get; } =
    [
        new("Truck_01", CabStyle.CabOver, Palette.Of("#E84A3C", "#F4F1EA"), 2.6f, 1.5f, 0f, 0, 0),
        new("Truck_02", CabStyle.Aero, Palette.Of("#3BA7E6", "#FFD23F"), 2.2f, 1.6f, 0f, 1, 0),
        new("Truck_03", CabStyle.Bonneted, Palette.Of("#F28C28", "#3A3F47"), 2.45f, 1.2f, 0.9f, 1, 1),
        new("Truck_04", CabStyle.Rugged, Palette.Of("#4CAF50", "#E8C07D"), 2.55f, 1.6f, 0f, 1, 1),
        new("Truck_05", CabStyle.Aero, Palette.Of("#8E5BD8", "#4FD8E0"), 2.15f, 1.7f, 0f, 2, 1),
        new("Truck_06", CabStyle.CabOver, Palette.Of("#F2F6FA", "#3D9BE0"), 2.7f, 1.6f, 0f, 1, 2),
        new("Truck_07", CabStyle.CabOver, Palette.Of("#FFC83D", "#2D3142"), 2.5f, 1.4f, 0f, 2, 2),
        new("Truck_08", CabStyle.Bonneted, Palette.Of("#2E4A8B", "#C9D1D9"), 2.6f, 1.3f, 1.15f, 2, 3),
        new("Truck_09", CabStyle.Rugged, Palette.Of("#34343C", "#B6E03A"), 2.65f, 1.7f, 0f, 3, 2),
        new("Truck_10", CabStyle.Bonneted, Palette.Of("#14837B", "#F2C14E"), 2.55f, 1.35f, 1.3f, 3, 3),
    ];
}
