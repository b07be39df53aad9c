using System.Runtime.InteropServices;

namespace Youlei.Engine;

/// <summary>What the game tells a server about the computer it runs on.</summary>
public static class Device
{
    const string IdKey = "deviceId";

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>Drawn at random on first use and then kept, so it says nothing about the hardware or its owner.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            var preferences = Application.Current.Preferences;
            if (preferences.GetString(IdKey) == "") preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return preferences.GetString(IdKey);
        }
    }
}
