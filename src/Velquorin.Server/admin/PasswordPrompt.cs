using System.Text;

namespace Velquorin.Server;

/// <summary>Gets a password without showing it: typed twice at a terminal, or as the first line of standard input.</summary>
static class PasswordPrompt
{
    public static string Read()
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";
        var password = Ask("New password: ");
        return Ask("Once more: ") == password ? password : throw new ServerException("The two passwords differ.");
    }

    static string Ask(string prompt)
    {
        Console.Error.Write(prompt);
        var typed = new StringBuilder();
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            if (key.Key == ConsoleKey.Backspace)
                typed.Length = Math.Max(0, typed.Length - 1);
            else if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        }
        Console.Error.WriteLine();
        return typed.ToString();
    }
}
