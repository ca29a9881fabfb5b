using System.Globalization;
using System.Text;

namespace SilentTail.Desktop;

/// <summary>
/// Text from a file or the command line put into a message: control characters (a stray escape
/// sequence, a line break) are written as \n, \t or \u001b, so a message stays one plain line.
/// </summary>
internal static class Echo
{
    public static string Safe(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var safe = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (!char.IsControl(c)) safe.Append(c);
            else if (c == '\n') safe.Append("\\n");
            else if (c == '\r') safe.Append("\\r");
            else if (c == '\t') safe.Append("\\t");
            else safe.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return safe.ToString();
    }
}
