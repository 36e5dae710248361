using System.Text;

namespace Sprout;

/// <summary>
/// Standard input and output carry UTF-8 on every system, so that a script typed or piped in Chinese
/// reaches the game as written and what the game prints (names, "×") reads as it was meant, whatever
/// code page or locale the system would otherwise pick.
/// </summary>
internal static class Utf8Console
{
    public static void Use()
    {
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        try
        {
            // Where there is a console, it is switched to UTF-8 too, so that it shows the bytes as sent.
            Console.InputEncoding = utf8;
            Console.OutputEncoding = utf8;
        }
        catch (IOException)
        {
            // A windowed Windows program has no console whose code page could be set, only the handles
            // it was given (pipes, files): they carry UTF-8 all the same.
            Console.SetIn(new StreamReader(Console.OpenStandardInput(), utf8, detectEncodingFromByteOrderMarks: false));
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError(), utf8) { AutoFlush = true });
        }
    }
}
