/*
 * Collects the messages of a content check and prints them, errors before warnings, with a closing
 * count. ContentChecker fills it and CheckVerb derives the exit status from Errors alone, so
 * moving a message between the lists decides whether the check fails.
 */
using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool.Check;

/// <summary>What a content check found: errors stop a build, warnings name content still to be authored.</summary>
internal sealed class CheckReport
{
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>
    /// Raised by ContentChecker.Check before each load, so files that fail are counted too.
    /// </summary>
    public int FilesChecked { get; set; }

    public void Error(string message) => errors.Add(message);

    public void Warning(string message) => warnings.Add(message);

    public void WriteTo(TextWriter output)
    {
        foreach (string error in errors)
        {
            output.WriteLine("error: " + error);
        }

        foreach (string warning in warnings)
        {
            output.WriteLine("warning: " + warning);
        }

        output.WriteLine($"checked {FilesChecked} files: {errors.Count} errors, {warnings.Count} warnings");
    }
}
