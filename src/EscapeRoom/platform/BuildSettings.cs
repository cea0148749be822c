using System.Reflection;

namespace EscapeRoom.Platform;

/// <summary>The settings of the build (Directory.Build.props), carried in the assembly's metadata.</summary>
public static class BuildSettings
{
    public static string StoreLink => Get("StoreLink");
    public static string PrivacyLink => Get("PrivacyLink");

    /// <summary>Store pages of the studio's other titles, for the in-house adverts; empty when none is configured.</summary>
    public static string LighthouseLink => Get("LighthouseLink");
    public static string ClockmakerLink => Get("ClockmakerLink");
    public static string GreenhouseLink => Get("GreenhouseLink");
    public static string AndroidBanner => Get("AndroidBanner");
    public static string IosBanner => Get("IosBanner");
    public static string AndroidInterstitial => Get("AndroidInterstitial");
    public static string IosInterstitial => Get("IosInterstitial");

    private static string Get(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
