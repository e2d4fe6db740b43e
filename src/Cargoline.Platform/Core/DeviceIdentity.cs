/*
 * Resolve looks for the operating system's machine id first: a file on Linux, the registry on
 * Windows, the output of ioreg on macOS. A usable one goes through Derive; otherwise
 * LoadOrCreateFallback reads the stored id or makes one. Application.DeviceUniqueIdentifier holds
 * on to the result, so the lookup is not repeated at each access.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Cargoline.Platform.Core;

/// <summary>
/// An app-specific device id: HMAC-SHA256 keyed with the machine id over the application identifier,
/// first 16 bytes in lowercase hex. The raw machine id never leaves this class. Without a machine id,
/// a random id is kept in the data directory.
/// </summary>
public static class DeviceIdentity
{
    public const string FallbackFileName = "device-id";

    public static string Resolve(string dataDirectory)
    {
        string? machineId = ReadMachineId();
        // A blank machine id counts as missing, since hashing it would give the same id on every
        // such machine.
        return string.IsNullOrWhiteSpace(machineId) ? LoadOrCreateFallback(dataDirectory) : Derive(machineId);
    }

    public static string Derive(string machineId)
    {
        ArgumentNullException.ThrowIfNull(machineId);
        // The machine id is the key and the identifier the message, so changing
        // Application.Identifier changes every derived id. The 16 bytes kept become 32 hex digits.
        byte[] mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(machineId), Encoding.UTF8.GetBytes(Application.Identifier));
        return Convert.ToHexStringLower(mac.AsSpan(0, 16));
    }

    /// <summary>The random per-installation id in the data directory, created on first use.</summary>
    public static string LoadOrCreateFallback(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FallbackFileName);
        try
        {
            if (File.Exists(path))
            {
                string kept = File.ReadAllText(path).Trim();
                // An empty or blank file is treated as absent and is written anew below.
                if (kept.Length > 0)
                {
                    return kept;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Reached also when reading failed, so the caller gets an id in either case.
        string fresh = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(path, fresh);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Returned even if it could not be written; a later call then finds no stored id and makes
        // a different one.
        return fresh;
    }

    /// <summary>
    /// Gives null when the id is absent or access to it fails with one of the caught exceptions,
    /// which sends Resolve to the fallback.
    /// </summary>
    private static string? ReadMachineId()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                return File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : null;
            }

            if (OperatingSystem.IsWindows())
            {
                using Microsoft.Win32.RegistryKey? key = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"SOFTWARE\Microsoft\Cryptography");
                return key?.GetValue("MachineGuid") as string;
            }

            if (OperatingSystem.IsMacOS())
            {
                return ReadMacPlatformUuid();
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        catch (System.Security.SecurityException)
        {
        }

        return null;
    }

    private static string? ReadMacPlatformUuid()
    {
        var start = new ProcessStartInfo("/usr/sbin/ioreg", "-rd1 -c IOPlatformExpertDevice")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using Process? process = Process.Start(start);
        if (process is null)
        {
            return null;
        }

        // The output is drained before the wait, because a child blocked on a full pipe would not
        // exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(2000);
        const string marker = "\"IOPlatformUUID\" = \"";
        int at = output.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        // The marker ends with the opening quote, so the value runs from here to the next quote:
        // "IOPlatformUUID" = "AB12" yields AB12.
        int from = at + marker.Length;
        int to = output.IndexOf('"', from);
        // Also covers a missing closing quote, where to is -1, and an empty value, where to equals
        // from.
        return to > from ? output[from..to] : null;
    }
}
