/*
 * Reads one SVG file into a checked sprite description, and refuses it with a ContentException
 * that names the file when something is wrong. Read loads the XML, then makes sure of the root
 * element, the ids that attributes refer to, the pixel size and last the border, because the
 * border has to fit inside the size. The SVG is not drawn here: SvgRasterizer loads the same file
 * again through FilePath, and SpriteManifest takes the name, size and border from the record.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Cargoline.ContentTool.Sprites;

/// <summary>
/// One SVG source of content-src/ui: its sprite name (the path below the folder, without extension), the pixel
/// size it is drawn at on the 1080×1920 reference canvas (the root's width and height) and its nine-slice border
/// (the root's data-slice attribute, "left bottom right top" in pixels), if it stretches.
/// </summary>
internal sealed partial record SpriteSource(string Name, string FilePath, int Width, int Height, SpriteBorder Border)
{
    public const string SliceAttribute = "data-slice";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static SpriteSource Read(string filePath, string name)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(filePath, LoadOptions.SetLineInfo);
        }
        catch (XmlException problem)
        {
            throw new ContentException($"{filePath}: not well-formed SVG: {problem.Message}");
        }
        catch (IOException problem)
        {
            throw new ContentException($"{filePath}: cannot be read: {problem.Message}");
        }

        // Root cannot be null here, since a document without a root element already fails in Load
        // with an XmlException.
        XElement root = document.Root!;
        // The comparison includes the namespace, so an <svg> without the SVG xmlns is refused too.
        if (root.Name != Svg + "svg")
        {
            throw new ContentException($"{filePath}: the root element is <{root.Name.LocalName}>, not an <svg> in the SVG namespace");
        }

        CheckReferences(root, filePath);
        int width = Pixels(root, "width", filePath);
        int height = Pixels(root, "height", filePath);
        SpriteBorder border = ReadBorder(root, filePath, width, height);
        return new SpriteSource(name, filePath, width, height, border);
    }

    /// <summary>
    /// A fill or filter that names a missing id (a misspelt gradient) is drawn as if it were not there, without a
    /// word from the SVG library, so the tool refuses it.
    /// </summary>
    private static void CheckReferences(XElement root, string filePath)
    {
        // The ids are gathered in a pass of their own because a reference may stand before the
        // element it names. They are compared by exact case, so #Glow does not find the id "glow".
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (XElement element in root.DescendantsAndSelf())
        {
            if (element.Attribute("id")?.Value is string id)
            {
                ids.Add(id);
            }
        }

        foreach (XElement element in root.DescendantsAndSelf())
        {
            foreach (XAttribute attribute in element.Attributes())
            {
                foreach (string id in ReferencedIds(attribute))
                {
                    if (!ids.Contains(id))
                    {
                        int line = ((IXmlLineInfo)element).LineNumber;
                        throw new ContentException($"{filePath}: line {line}: {attribute.Name.LocalName} names #{id}, which no element of the file has as its id");
                    }
                }
            }
        }
    }

    private static IEnumerable<string> ReferencedIds(XAttribute attribute)
    {
        // LocalName leaves out the prefix, so href and xlink:href are both covered. A value that
        // does not start with # points outside the file and is not checked.
        if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
        {
            yield return attribute.Value[1..];
        }

        // One attribute can hold several references: a style of "fill:url(#a);filter:url( #b )"
        // yields a and b.
        foreach (Match reference in UrlReference().Matches(attribute.Value))
        {
            yield return reference.Groups[1].Value;
        }
    }

    [GeneratedRegex(@"url\(\s*#([^)\s]+)\s*\)")]
    private static partial Regex UrlReference();

    private static int Pixels(XElement root, string attribute, string filePath)
    {
        string? text = root.Attribute(attribute)?.Value;
        if (text is null)
        {
            throw new ContentException($"{filePath}: the <svg> root needs a {attribute} in pixels (the size it is drawn at on the 1080×1920 canvas)");
        }

        // "64px" and "64" both give 64. NumberStyles.None admits digits only, so "64.5", "-64",
        // "64 px" and "50%" are refused.
        string number = text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text;
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int pixels) || pixels < 1 || pixels > 2048)
        {
            throw new ContentException($"{filePath}: {attribute} \"{text}\" is not a whole number of pixels from 1 to 2048");
        }

        return pixels;
    }

    private static SpriteBorder ReadBorder(XElement root, string filePath, int width, int height)
    {
        string? text = root.Attribute(SliceAttribute)?.Value;
        if (text is null)
        {
            // The default border is all zeros, so IsEmpty is true and the manifest leaves the
            // border out.
            return default;
        }

        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var values = new int[4];
        bool valid = parts.Length == 4;
        // The loop ends at the first part that is not a plain number, and does not run at all
        // unless there are four parts, so parts[i] stays in range.
        for (int i = 0; valid && i < 4; i++)
        {
            valid = int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]);
        }

        var border = new SpriteBorder(values[0], values[1], values[2], values[3]);
        // Opposite edges may meet but not overlap: in a width of 24, left 12 and right 12 pass,
        // while 12 and 13 are refused.
        if (!valid || border.Left + border.Right > width || border.Bottom + border.Top > height)
        {
            throw new ContentException(
                $"{filePath}: {SliceAttribute} \"{text}\" must be four whole pixel counts \"left bottom right top\" that fit in {width}×{height}");
        }

        return border;
    }
}
