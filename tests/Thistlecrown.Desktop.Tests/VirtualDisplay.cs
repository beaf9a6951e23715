using System.Diagnostics;
using System.Runtime.InteropServices;

// A process has one window at a time, and one display, which each test sets for the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Thistlecrown.Desktop.Tests;

/// <summary>An X server of the test's own, on which this process opens its windows.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1200x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
        })!;
        var name = ":" + server.StandardOutput.ReadLine();

        // The runtime keeps an environment of its own, which native libraries do not see.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        Assert.Equal(0, SetNativeVariable("DISPLAY", name, overwrite: 1));
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}

/// <summary>A test that needs a virtual display, which only Linux has.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>A theory that needs a virtual display, which only Linux has.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
