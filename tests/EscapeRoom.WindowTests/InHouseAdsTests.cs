/*
 * Exercises the built-in adverts through their life of create, load, show and close or destroy.
 * The first tests ask the advert object directly what it covers and which touches it takes. Others
 * connect it to a headless game as its touch and key overlay and check that the scene stays
 * untouched while a full-screen advert is open. The last two give the adverts links of their own
 * and collect what would be opened in a list, so no browser starts.
 */
using EscapeRoom.App;
using EscapeRoom.Desktop;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.WindowTests;

public class InHouseAdsTests
{
    private static readonly AdRequest Request = new AdRequest.Builder().AddTestDevice("").Build();
    private static readonly Vec2 Middle = new(0, 0);
    private static Vec2 Close => new(InHouseAds.CloseButton.CenterX, InHouseAds.CloseButton.CenterY);

    [Fact]
    public void A_banner_shows_at_the_top_once_loaded_and_goes_when_destroyed()
    {
        var ads = new InHouseAds();
        var banner = ads.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Top);
        // Positions are measured from the canvas middle with y pointing up, so this point is ten
        // units below the top edge.
        var onBanner = new Vec2(0, Canvas.Height / 2 - 10);
        Assert.False(ads.Covers(onBanner));

        banner.LoadAd(Request);
        banner.Show();
        Assert.True(ads.Covers(onBanner));
        Assert.False(ads.Covers(Middle));

        banner.Destroy();
        Assert.False(ads.Covers(onBanner));
        // Loading after Destroy must not bring the banner back.
        banner.LoadAd(Request);
        Assert.False(ads.Covers(onBanner));
    }

    [Fact]
    public void An_interstitial_opens_only_when_loaded_takes_every_touch_and_closes_with_its_button()
    {
        var ads = new InHouseAds();
        var card = ads.CreateInterstitial("unit");
        // Showing before a load does nothing, and the call is not remembered for when the load
        // comes.
        card.Show();
        Assert.Null(ads.OpenInterstitial);

        card.LoadAd(Request);
        card.Show();
        Assert.NotNull(ads.OpenInterstitial);
        // The open card swallows a touch that hits no button, but stays open. Only then is the
        // close button tried.
        Assert.True(ads.TakeTouch(Middle));
        Assert.NotNull(ads.OpenInterstitial);
        Assert.True(ads.IsOverButton(Close));

        Assert.True(ads.TakeTouch(Close));
        Assert.Null(ads.OpenInterstitial);
        // Once the card is closed the overlay returns false, which lets the touch go on to the
        // game.
        Assert.False(ads.TakeTouch(Middle));

        // Shown once: another showing needs another load.
        card.Show();
        Assert.Null(ads.OpenInterstitial);
    }

    [Fact]
    public void A_destroyed_interstitial_never_opens()
    {
        var ads = new InHouseAds();
        var card = ads.CreateInterstitial("unit");
        card.LoadAd(Request);
        // Destroying must also discard an advert that is already loaded, or the Show below would
        // open it.
        card.Destroy();
        card.Show();
        Assert.Null(ads.OpenInterstitial);
    }

    [Fact]
    public void While_an_interstitial_is_open_the_game_scene_gets_no_touch_and_afterwards_it_does()
    {
        var host = new HeadlessHost();
        var ads = new InHouseAds();
        // The overlay sees each touch before the scene does, and returning true keeps it from the
        // scene.
        host.Game.TouchOverlay = ads.TakeTouch;
        host.Frame();
        var card = ads.CreateInterstitial("unit");
        card.LoadAd(Request);
        card.Show();
        var room = host.Get<MoveManager>("MoveManager");

        host.Tap("PushButtonRight");
        // The arrow key is tried as well as the tap, although only the touch overlay is connected
        // in this test.
        host.Key("Right");
        Assert.Equal("WALL_FRONT", room.wallNo);

        host.Game.Touch(Close);
        host.Frame();
        host.Tap("PushButtonRight");
        // Exactly one turn from the front wall. Had the blocked tap or key merely been delayed,
        // the room would have turned further.
        Assert.Equal("WALL_RIGHT", room.wallNo);
    }

    [Fact]
    public void Escape_closes_an_open_interstitial_before_anything_of_the_scene()
    {
        var host = new HeadlessHost();
        var ads = new InHouseAds();
        host.Game.TouchOverlay = ads.TakeTouch;
        host.Game.KeyOverlay = ads.TakeKey;
        host.Frame();
        var card = ads.CreateInterstitial("unit");
        card.LoadAd(Request);
        card.Show();
        var menu = host.Get<EscapeRoom.Menu.PauseMenu>("PauseMenu");

        // Tab is pressed while the card is open and must not give any control the focus, which the
        // Focused check below confirms.
        host.Key("Tab");
        host.Key("Escape");
        Assert.Null(ads.OpenInterstitial);
        Assert.Equal(0, menu.page);
        Assert.Null(host.Get<EscapeRoom.Menu.KeyboardPlay>("KeyboardPlay").Focused);

        // The first Escape was used up by the card, so only this second one reaches the scene and
        // opens the pause menu.
        host.Key("Escape");
        Assert.Equal(1, menu.page);
    }

    [Fact]
    public void Play_it_free_and_PLAY_open_the_titles_store_page_through_the_link_opener()
    {
        var opened = new List<string>();
        var ads = new InHouseAds(OtherTitle.WithLinks("https://play.example.com/a", "https://play.example.com/b", "https://play.example.com/c"))
        {
            OpenLink = opened.Add,
        };
        var banner = ads.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(Request);
        banner.Show();
        var play = InHouseAds.BannerPlayButton(AdPosition.Top);
        Assert.True(ads.IsOverButton(new Vec2(play.CenterX, play.CenterY)));
        Assert.True(ads.TakeTouch(new Vec2(play.CenterX, play.CenterY)));
        // Hits the banner away from its play button. The touch is taken, but the final list shows
        // that it opened nothing.
        Assert.True(ads.TakeTouch(new Vec2(-150, Canvas.Height / 2 - 30)));

        var card = ads.CreateInterstitial("unit");
        card.LoadAd(Request);
        card.Show();
        var free = InHouseAds.CardPlayButton;
        Assert.True(ads.IsOverButton(new Vec2(free.CenterX, free.CenterY)));
        ads.TakeTouch(new Vec2(free.CenterX, free.CenterY));
        ads.TakeTouch(Middle);
        // The banner opened the first link and the card the second, in the order given. The touch
        // in the middle of the card added no entry.
        Assert.Equal(["https://play.example.com/a", "https://play.example.com/b"], opened);
        // Following the link does not close the card; that still takes its close button.
        Assert.NotNull(ads.OpenInterstitial);
    }

    [Fact]
    public void An_advert_without_a_configured_link_shows_no_play_button_and_opens_nothing()
    {
        var opened = new List<string>();
        var ads = new InHouseAds(OtherTitle.WithLinks("", " ", ""))
        {
            OpenLink = opened.Add,
        };
        var banner = ads.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(Request);
        banner.Show();
        var play = InHouseAds.BannerPlayButton(AdPosition.Top);
        Assert.False(ads.IsOverButton(new Vec2(play.CenterX, play.CenterY)));
        // Touches the spot where the button would be, so a button that is merely hidden but still
        // active would be caught.
        ads.TakeTouch(new Vec2(play.CenterX, play.CenterY));
        var card = ads.CreateInterstitial("unit");
        card.LoadAd(Request);
        card.Show();
        var free = InHouseAds.CardPlayButton;
        Assert.False(ads.IsOverButton(new Vec2(free.CenterX, free.CenterY)));
        ads.TakeTouch(new Vec2(free.CenterX, free.CenterY));
        Assert.Empty(opened);

        // The card's pill is not drawn: its middle shows the card behind it.
        var with = OtherTitle.WithLinks("https://play.example.com/a", "", "")[0].Interstitial.Rasterize(1);
        var without = OtherTitle.WithLinks("", "", "")[0].Interstitial.Rasterize(1);
        // The pictures are rasterized at scale 1, so card units serve directly as pixel positions.
        // The point lies 60 to the left of the play button's middle, where the linked and unlinked
        // cards must differ.
        var at = ((int)OtherTitle.CardPlay.MidX - 60, (int)OtherTitle.CardPlay.MidY);
        Assert.NotEqual(with.GetPixel(at.Item1, at.Item2), without.GetPixel(at.Item1, at.Item2));
    }
}
