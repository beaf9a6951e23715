using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>The language that the player's system is set to.</summary>
public enum DeviceLanguage { English, Korean, Chinese, Japanese }

/// <summary>What the game asks of the machine it runs on.</summary>
public static class Device
{
    private const string IdKey = "DeviceId";

    /// <summary>A random identifier, made once per data folder.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.Has(IdKey)) Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.Get(IdKey, "");
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static DeviceLanguage Language { get; set; } = Environment.GetEnvironmentVariable("LANG")?.Split('_')[0] switch
    {
        "ko" => DeviceLanguage.Korean,
        "zh" => DeviceLanguage.Chinese,
        "ja" => DeviceLanguage.Japanese,
        _ => DeviceLanguage.English,
    };

    /// <summary>Loopback is enough for the local servers, so a desktop always counts as connected.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>The game's wish that the screen stay on. A desktop's screen saver is left to its user.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Hands an address to the user's browser or mail program.</summary>
    public static Action<Uri> Opener { get; set; } =
        static address => Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    /// <summary>Opens a web or mail address. Anything else, which might start a program, is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opened, since it is no web or mail address: \"{address}\"");
            return;
        }

        try
        {
            Opener(uri);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Log.Warning($"No program here opens {uri}.");
        }
    }

    /// <summary>A desktop has nothing that shakes.</summary>
    public static void Vibrate() => Log.Info("Vibration");
}
