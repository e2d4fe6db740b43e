namespace Cargoline.Platform.UI;

/// <summary>One laid-out line: a range of the text's characters and its width without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
