using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Cargoline.Bench.Memory;

/// <summary>One reading of a process's memory in bytes: resident now, the most it has held, and on Linux the split of the resident set.</summary>
internal readonly record struct MemorySample(long Resident, long Peak, long Anonymous, long Files, long Shared)
{
    /// <summary>Reads the process's figures; null once it has gone.</summary>
    public static MemorySample? Read(Process process)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                return FromStatus(File.ReadAllLines($"/proc/{process.Id}/status"));
            }

            process.Refresh();
            return new MemorySample(process.WorkingSet64, process.PeakWorkingSet64, 0, 0, 0);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The figures of a /proc/PID/status text (values in kB); null for a process that has exited.</summary>
    public static MemorySample? FromStatus(string[] lines)
    {
        long resident = Field(lines, "VmRSS");
        if (resident <= 0)
        {
            return null;
        }

        return new MemorySample(resident, Math.Max(Field(lines, "VmHWM"), resident), Field(lines, "RssAnon"), Field(lines, "RssFile"), Field(lines, "RssShmem"));
    }

    private static long Field(string[] lines, string name)
    {
        foreach (string line in lines)
        {
            if (line.Length > name.Length && line.StartsWith(name, StringComparison.Ordinal) && line[name.Length] == ':')
            {
                string[] value = line[(name.Length + 1)..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return value.Length > 0 && long.TryParse(value[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kilobytes) ? kilobytes * 1024 : 0;
            }
        }

        return 0;
    }
}
