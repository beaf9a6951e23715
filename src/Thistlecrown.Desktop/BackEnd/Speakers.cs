using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>Plays the engine's mixer on the audio device. With no device, the game runs silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BitsPerSample = 32;

    private readonly AudioStream? stream;

    public Speakers()
    {
        Raylib.InitAudioDevice();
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint count) => Mixer.Current?.Mix(new Span<float>(buffer, (int)count));
}
