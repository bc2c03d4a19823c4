using System.Text;

namespace RoosterRing.Engine.Platform;

/// <summary>Outside text (keys, addresses) made safe to quote in one log line.</summary>
internal static class LogText
{
    private const int MaxLength = 200;

    public static string Printable(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in text)
        {
            if (builder.Length >= MaxLength)
            {
                builder.Append('…');
                break;
            }

            builder.Append(char.IsControl(c) ? '?' : c);
        }

        return builder.ToString();
    }
}
