using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Title;

/// <summary>
/// The banner of the game scene. It is requested once, when its object is first loaded, and the
/// object stays alive across scene switches, so later game scenes keep the same banner.
/// </summary>
public sealed class AdMobBanner : Component
{
    public SceneObject? conect;
    public string Android_Banner = "";
    public string ios_Banner = "";
    public IAd? bannerView;
    public AdRequest? request;

    public override void Awake()
    {
        gameObject.DontDestroyOnLoad();
        RequestBanner();
    }

    public override void Start() => conect = FindSceneObject("MoveManager");

    public void PushStartButton() => bannerView?.Show();

    public void PushdestroyButton()
    {
        if (conect?.Get<MoveManager>() is { door: 1 })
        {
            bannerView?.Destroy();
        }
    }

    private void RequestBanner()
    {
        bannerView = Ads.CreateBanner(Android_Banner, AdSize.SmartBanner, AdPosition.Top);
        request = new AdRequest.Builder().AddTestDevice("").Build();
        bannerView.LoadAd(request);
    }
}

/// <summary>The interstitial of the title scene, created and loaded anew on every visit of the title.</summary>
public sealed class AdMobinterstitial : Component
{
    public SceneObject? conect;
    public string Android_Interstitial = "";
    public string ios_Interstitial = "";
    public IAd? bannerView;
    public IAd? _interstitial;
    public bool is_close_interstitial;

    public override void Start()
    {
        RequestInterstitial();
        conect = FindSceneObject("TitleManager");
    }

    public void RequestInterstitial()
    {
        if (is_close_interstitial)
        {
            _interstitial?.Destroy();
        }
        _interstitial = Ads.CreateInterstitial(Android_Interstitial);
        var adRequest = new AdRequest.Builder().AddTestDevice("").Build();
        _interstitial.LoadAd(adRequest);
        is_close_interstitial = false;
    }

    // Kept for the service's closed notification; the game does not subscribe to it.
    public void HandleAdClosed(object sender, EventArgs e) => is_close_interstitial = true;

    /// <summary>Shows the advert 4.5 s after a new game, half a second before the title leaves.</summary>
    public void Push_Interstitial()
    {
        if (conect?.Get<TitleManager>() is { Date2: 0 })
        {
            ScheduleStep(nameof(INTER), 4.5f);
        }
    }

    /// <summary>The same for a continued game.</summary>
    public void Push_Interstitial_2()
    {
        if (conect?.Get<TitleManager>() is { Date2: 1 })
        {
            ScheduleStep(nameof(INTER), 4.5f);
        }
    }

    // Shown whether or not it has finished loading: the service decides what an unloaded advert does.
    public void INTER() => _interstitial?.Show();
}

/// <summary>The review prompt of the ending. The prompt itself is left empty.</summary>
public sealed class ReviewManager : Component
{
    public SceneObject? conect;

    public override void Start() => conect = FindSceneObject("MoveManager");

    public void PushButtonReview_0()
    {
        if (conect?.Get<MoveManager>() is { door: 1 })
        {
            ScheduleStep(nameof(PushButtonReview_1), 10f);
        }
    }

    private void PushButtonReview_1()
    {
    }
}
