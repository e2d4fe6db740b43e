/*
 * Looks a name up in the raw argument array on every call, so options may come in any order and
 * the first occurrence of a repeated name wins.
 */
using System;
using System.Globalization;

namespace Cargoline.Bench;

/// <summary>Reads a verb's "--name value" options; a value that does not parse is an error naming the option.</summary>
internal sealed class BenchOptions
{
    private readonly string[] args;

    public BenchOptions(string[] args) => this.args = args;

    public bool Has(string name) => Array.IndexOf(args, name) >= 0;

    public int Int(string name, int fallback)
    {
        string? text = Text(name);
        if (text is null)
        {
            return fallback;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{name} takes a whole number, not '{text}'.");
    }

    public string Text(string name, string fallback) => Text(name) ?? fallback;

    public string? Text(string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0)
        {
            return null;
        }

        // The next argument is taken as it stands: in "--level --hud" the value of --level is
        // "--hud", which Int then rejects with a FormatException.
        return at + 1 < args.Length ? args[at + 1] : throw new FormatException($"{name} needs a value.");
    }
}
