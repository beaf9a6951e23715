using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>Plays the engine's mixer on the audio device. With no device, the game runs silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BitsPerSample = 32;
    private const int ErrorStream = 2;

    private readonly AudioStream? stream;

    public Speakers()
    {
        WithoutNativeComplaints(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady()) return;

        Mixer.Current = new Mixer();
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        if (stream is not { } open) return;

        Raylib.UnloadAudioStream(open);
        Raylib.CloseAudioDevice();
        Mixer.Current = null;
    }

    // While a device is looked for, Linux's sound libraries write of every one they don't find straight to the terminal.
    private static void WithoutNativeComplaints(Action work)
    {
        var terminal = OperatingSystem.IsLinux() ? Duplicate(ErrorStream) : -1;
        if (terminal < 0)
        {
            work();
            return;
        }

        using var kept = new SafeFileHandle(terminal, ownsHandle: true);
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        // Should the redirection fail, the complaints merely reach the terminal, as they would anyway.
        _ = Redirect((int)nowhere.DangerousGetHandle(), ErrorStream);
        try
        {
            work();
        }
        finally
        {
            _ = Redirect(terminal, ErrorStream);
        }
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int stream);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Redirect(int target, int stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint count) => Mixer.Current?.Mix(new Span<float>(buffer, (int)count));
}
