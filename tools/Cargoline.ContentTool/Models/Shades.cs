/*
 * Holds fixed colours, parsed from hex once when the class is initialised, for the model code to
 * read directly; changing one recolours each mesh baked with it the next time the models are
 * built.
 */
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>The colours every model shares: rubber, steel, glass and lamps.</summary>
internal static class Shades
{
    /// <summary>
    /// Not for vehicles alone: the road blocks use it for barrier feet, cone bases and the sign's
    /// frame and marks.
    /// </summary>
    public static readonly Color Chassis = Color.FromHex("#3A3D44");
    public static readonly Color Tyre = Color.FromHex("#2B2C30");
    public static readonly Color Hub = Color.FromHex("#D9DDE3");
    public static readonly Color HubBolt = Color.FromHex("#8A9099");
    public static readonly Color Glass = Color.FromHex("#3F5F7F");
    public static readonly Color Chrome = Color.FromHex("#C8CED6");
    public static readonly Color Grille = Color.FromHex("#4A4E57");
    public static readonly Color Headlight = Color.FromHex("#FFF6C8");
    public static readonly Color TailLight = Color.FromHex("#E8323C");
    public static readonly Color Indicator = Color.FromHex("#FFA726");
    public static readonly Color Deck = Color.FromHex("#A8774A");
    public static readonly Color DeckEdge = Color.FromHex("#7A5534");
    public static readonly Color Smoke = Color.FromHex("#5E6068");
}
