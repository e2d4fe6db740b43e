using System;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>"frame N" as a zero-terminated byte string, rewritten in place each frame so that it allocates nothing.</summary>
internal sealed class FrameCounterText
{
    private const string Prefix = "frame ";

    private readonly sbyte[] buffer = new sbyte[Prefix.Length + 12];

    public FrameCounterText()
    {
        for (int i = 0; i < Prefix.Length; i++)
        {
            buffer[i] = (sbyte)Prefix[i];
        }
    }

    /// <summary>The buffer holding the text for <paramref name="frame"/>.</summary>
    public sbyte[] Format(int frame)
    {
        Span<char> digits = stackalloc char[11];
        frame.TryFormat(digits, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < length; i++)
        {
            buffer[Prefix.Length + i] = (sbyte)digits[i];
        }

        buffer[Prefix.Length + length] = 0;
        return buffer;
    }
}
