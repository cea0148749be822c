namespace EscapeRoom.Platform;

/// <summary>Sound output: plays a clip once. Music is played by the host for every shown music object.</summary>
public interface IAudioOutput
{
    void PlayOnce(string source, SoundClip clip);
}

/// <summary>Hands a checked absolute https address to the desktop's opener. Returns false when it could not.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}

/// <summary>Short messages for the player (a damaged save, a link that would not open).</summary>
public interface INotices
{
    void Show(string message);
}

public enum AdSize { SmartBanner }

public enum AdPosition { Top, Bottom }

/// <summary>An advert request: built once, carries the test devices registered on it.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> TestDevices { get; }

    private AdRequest(IReadOnlyList<string> testDevices) => TestDevices = testDevices;

    public sealed class Builder
    {
        private readonly List<string> devices = [];

        public Builder AddTestDevice(string id)
        {
            devices.Add(id);
            return this;
        }

        public AdRequest Build() => new([.. devices]);
    }
}

/// <summary>A banner or interstitial handle of the advertising service.</summary>
public interface IAd
{
    string UnitId { get; }
    void LoadAd(AdRequest request);
    void Show();
    void Destroy();
}

/// <summary>What the game asks of the advertising service.</summary>
public interface IAdService
{
    IAd CreateBanner(string unitId, AdSize size, AdPosition position);
    IAd CreateInterstitial(string unitId);
}

/// <summary>The platform services a game runs on.</summary>
public sealed class Services
{
    public required IPreferenceStore Store { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IAdService Ads { get; init; }
    public required INotices Notices { get; init; }

    /// <summary>The player's settings (volumes, fullscreen, window); in memory unless the desktop gives its file.</summary>
    public ISettings Settings { get; init; } = new MemorySettings();
}
