using System.Runtime.InteropServices;

namespace Velquorin.Desktop;

/// <summary>
/// On Windows the application is a windowed program, so a double click opens no console beside the game. Its commands print into the
/// console they were started from, and output sent to a file or a pipe goes there as before.
/// </summary>
static partial class ParentConsole
{
    const uint AttachParentProcess = unchecked((uint)-1);
    const int StandardInput = -10, StandardOutput = -11, StandardError = -12;
    const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, ShareReadWrite = 3, OpenExisting = 3;
    const uint UnknownFileType = 0;

    static bool asked;

    /// <summary>Gives the standard streams that lead nowhere to the parent's console, if it has one. Call it before writing.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || asked)
            return;
        asked = true;
        int[] streams = [StandardInput, StandardOutput, StandardError];
        if (streams.All(Leads) || !AttachConsole(AttachParentProcess))
            return;
        foreach (var stream in streams.Where(stream => !Leads(stream)))
        {
            var device = CreateFileW(stream == StandardInput ? "CONIN$" : "CONOUT$", GenericRead | GenericWrite, ShareReadWrite, 0,
                OpenExisting, 0, 0);
            if (device != -1)
                SetStdHandle(stream, device);
        }

        // Streams that were opened before lead nowhere.
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), Console.OutputEncoding) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError(), Console.OutputEncoding) { AutoFlush = true });
        Console.SetIn(new StreamReader(Console.OpenStandardInput(), Console.InputEncoding));
    }

    static bool Leads(int stream)
    {
        var handle = GetStdHandle(stream);
        return handle is not (0 or -1) && GetFileType(handle) != UnknownFileType;
    }

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
