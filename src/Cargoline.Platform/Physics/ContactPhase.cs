/*
 * Tells which stage of a collider pair's touch a notice reports.
 */
namespace Cargoline.Platform.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    /// <summary>
    /// Can follow Enter within one collection, without Stay.
    /// </summary>
    Exit,
}
