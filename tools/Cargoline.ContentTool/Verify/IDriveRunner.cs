using System.Threading;
using System.Threading.Tasks;

namespace Cargoline.ContentTool.Verify;

/// <summary>Drives jobs, the lowest rank first.</summary>
internal interface IDriveRunner
{
    /// <summary>Drives the job; null when <paramref name="cancel"/> fired before the drive began.</summary>
    Task<DriveJobResult?> RunAsync(DriveJob job, DriveRank rank, CancellationToken cancel = default);
}
