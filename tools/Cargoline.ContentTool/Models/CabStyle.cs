namespace Cargoline.ContentTool.Models;

/// <summary>The silhouette of a truck head.</summary>
internal enum CabStyle
{
    /// <summary>A flat-fronted cab sitting over the engine.</summary>
    CabOver,

    /// <summary>A cab behind a long engine bonnet, with tall twin stacks.</summary>
    Bonneted,

    /// <summary>A low cab-over with a roof fairing and side skirts.</summary>
    Aero,

    /// <summary>A tall work cab with a bull bar, roof lamps and a spare wheel.</summary>
    Rugged,
}
