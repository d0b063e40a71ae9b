using System.Globalization;
using System.Text;

namespace Creakhouse.Desktop.Cli;

/// <summary>
/// Text echoed back from the command line or a script, made safe to print: control and format
/// characters (escape sequences, line breaks, direction overrides) are written as \n, \t or \uXXXX,
/// so a name given can neither drive the terminal nor fake a line of output.
/// </summary>
public static class Printable
{
    public static string Text(string s)
    {
        if (s == null || !s.Any(NeedsEscape)) return s;
        var sb = new StringBuilder(s.Length + 8);
        foreach (char c in s)
        {
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
