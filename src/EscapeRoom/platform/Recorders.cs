/*
 * Implements the audio, link, notice and advert interfaces by appending each request to an
 * in-memory list instead of acting on it, so a caller can read back what was asked for and in what
 * order. Nothing here empties the lists.
 */
namespace EscapeRoom.Platform;

/// <summary>Audio output that only records what was played (headless host, tests).</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<(string Source, string Clip)> Played { get; } = [];

    public void PlayOnce(string source, SoundClip clip) => Played.Add((source, clip.Name));

    /// <summary>
    /// Evaluated lazily over Played: each enumeration sees the clips added since, and playing one
    /// during a loop over it makes the loop throw.
    /// </summary>
    public IEnumerable<string> Clips => Played.Select(p => p.Clip);
}

public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];
    /// <summary>
    /// The result Open reports; set it to false to exercise a caller's failure path. The URL is
    /// recorded either way.
    /// </summary>
    public bool Succeed { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Succeed;
    }
}

public sealed class RecordingNotices : INotices
{
    public List<string> Messages { get; } = [];

    public void Show(string message) => Messages.Add(message);
}

/// <summary>Advert service that records every call, in order.</summary>
public sealed class RecordingAds : IAdService
{
    public List<string> Calls { get; } = [];

    public IAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"CreateBanner {unitId} {size} {position}");
        return new Ad(this, "Banner", unitId);
    }

    public IAd CreateInterstitial(string unitId)
    {
        Calls.Add($"CreateInterstitial {unitId}");
        return new Ad(this, "Interstitial", unitId);
    }

    /// <summary>
    /// Writes into its owner's Calls, so the steps of several adverts interleave in one list. After
    /// creation, entries carry the kind but not the unit id.
    /// </summary>
    private sealed class Ad(RecordingAds owner, string kind, string unitId) : IAd
    {
        public string UnitId => unitId;
        /// <summary>
        /// Test devices A and B give: Load Banner ["A","B"]; none gives empty brackets.
        /// </summary>
        public void LoadAd(AdRequest request) => owner.Calls.Add($"Load {kind} [{string.Join(",", request.TestDevices.Select(d => $"\"{d}\""))}]");
        public void Show() => owner.Calls.Add($"Show {kind}");
        public void Destroy() => owner.Calls.Add($"Destroy {kind}");
    }
}
