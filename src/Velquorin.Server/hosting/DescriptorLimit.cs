using System.Runtime.InteropServices;

namespace Velquorin.Server;

/// <summary>How many files and sockets the process may hold open at once. Every connection takes one.</summary>
static class DescriptorLimit
{
    const int LinuxOpenFiles = 7;
    const int BsdOpenFiles = 8;

    /// <summary>
    /// How many more the process may open: its soft limit, which the runtime has already raised as far as it may, less those that it
    /// holds. Null where there is no such limit.
    /// </summary>
    public static int? Free()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        if (getrlimit(OperatingSystem.IsLinux() ? LinuxOpenFiles : BsdOpenFiles, out var limit) != 0 || limit.Current >= int.MaxValue)
            return null;
        var open = Directory.GetFileSystemEntries(OperatingSystem.IsLinux() ? "/proc/self/fd" : "/dev/fd").Length;
        return Math.Max((int)limit.Current - open, 0);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out ResourceLimit limit);
}
