using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Scenes.Audio;
using EscapeRoom.Title;

namespace EscapeRoom.Scenes;

/// <summary>
/// Builds the title scene: the title card with its buttons, the new-game confirmation, the two
/// fade walls and the loading picture on top, the title controller and the interstitial advert.
/// </summary>
public sealed class TitleSceneBuilder
{
    public const float NewGameY = -190;
    public const float ContinueY = -275;
    public const float PrivacyY = -355;

    public Scene Scene { get; } = new(SceneNames.TitleScene);
    public SceneObject Root => Scene.Root;

    public TitleManager Title { get; } = new();

    public AdMobinterstitial Interstitial { get; } = new()
    {
        Android_Interstitial = BuildSettings.AndroidInterstitial,
        ios_Interstitial = BuildSettings.IosInterstitial,
    };

    public static Scene Build() => new TitleSceneBuilder().Make();

    private SoundClip Sound(string name) => Scene.Media.Clip(SoundBank.Clip(name));

    private static Binding ToTitle(string operation) => new("TitleManager", operation);

    private static Binding ToAdvert(string operation) => new("AdMobinterstitial", operation);

    private Scene Make()
    {
        Root.Add(new SceneObject("TitleCard", Canvas.Width, Canvas.Height)).AddImage(TitleArt.Card);
        Root.Add(new SceneObject("TitleManager")).AddComponent(Title);
        Root.Add(new SceneObject("AdMobinterstitial")).AddComponent(Interstitial);

        // The door on the card plays the title tune.
        Control(Root, "TitleDoor", 0, 15, 200, 310, null, ToTitle(nameof(TitleManager.Song1)));

        // The interstitial's test reads Date2, which a new game sets to 1: it has to run first.
        Control(Root, "ButtonNewGame", 0, NewGameY, 260, 64, TitleArt.NewGame, ToAdvert(nameof(AdMobinterstitial.Push_Interstitial)), ToTitle(nameof(TitleManager.PushNewGame)));
        var resume = Control(Root, "ButtonContinue", 0, ContinueY, 260, 64, TitleArt.Continue, ToTitle(nameof(TitleManager.PushLoadGame)), ToAdvert(nameof(AdMobinterstitial.Push_Interstitial_2)));
        Root.Add(new SceneObject("ContinueLook")).AddComponent(new ContinueLook(Title, resume.Image!));
        Control(Root, "ButtonPrivacy", 0, PrivacyY, 200, 36, TitleArt.Privacy, ToTitle(nameof(TitleManager.AAPush_Puraibasi)));

        var fadeIn = Wall("Fadeinwall", TitleArt.FadeInWall);
        fadeIn.AddComponent(new fadein { fadetime = 2.5f });
        Title.Fadeinwall = fadeIn;

        // Closed fully at 4.5 s, when the interstitial shows, half a second before the game scene.
        // While it closes it swallows touches, so the start cannot be pressed twice.
        var fadeOut = Wall("Fadewall", TitleArt.FadeOutWall);
        fadeOut.AddComponent(new fadeout { fadetime = 4.5f });
        fadeOut.AddButton(new Button());
        Title.Fadewall = fadeOut;

        // The buttons answer during loading too; the loading picture lets touches through to them.
        var loading = Root.Add(new SceneObject("Load_Gamen", Canvas.Width, Canvas.Height));
        loading.AddImage(TitleArt.Loading);
        loading.AddButton(new IgnoreTouch());
        Title.Load_Gamen = loading;

        // Above the loading picture: New game pressed while it still shows asks where it can be seen.
        AddConfirmation();

        Title.GAME = Sound("GAME");
        Title.push2 = Sound("push2");
        Title.song1 = Sound("song1");
        // Keys play the title too; the rings go on top of the loading picture.
        // Escape answers the new-game question with No.
        KeyboardScene.AddTo(Root).EscapeOperations = [nameof(TitleManager.NewGameCheck_No)];
        return Scene;
    }

    /// <summary>Asked before a new game replaces a saved one; a modal card, touches around it are swallowed.</summary>
    private void AddConfirmation()
    {
        var check = Root.Add(new SceneObject("NewGameCheck", Canvas.Width, Canvas.Height));
        check.AddImage(TitleArt.Scrim);
        check.AddButton(new Button());
        var card = check.Add(new SceneObject("NewGameCheckCard", 360, 250), 0, 20);
        card.AddImage(TitleArt.ConfirmCard);
        // A confirmed new game shows the interstitial as well; Date2 is 1 here.
        Control(card, "ButtonYes", -80, -70, 130, 56, TitleArt.Yes, ToAdvert(nameof(AdMobinterstitial.Push_Interstitial_2)), ToTitle(nameof(TitleManager.NewGameCheck_Yes)));
        Control(card, "ButtonNo", 80, -70, 130, 56, TitleArt.No, ToTitle(nameof(TitleManager.NewGameCheck_No)));
        check.SetShown(false);
        Title.NewGameCheck = check;
    }

    private SceneObject Wall(string name, Picture picture)
    {
        var o = Root.Add(new SceneObject(name, Canvas.Width, Canvas.Height));
        o.AddImage(picture);
        o.SetShown(false);
        return o;
    }

    private static SceneObject Control(SceneObject parent, string name, float x, float y, float w, float h, Picture? picture, params Binding[] bindings)
    {
        var o = parent.Add(new SceneObject(name, w, h), x, y);
        if (picture is not null)
        {
            o.AddImage(picture);
        }
        o.AddButton(new Button(bindings));
        return o;
    }
}

/// <summary>The continue button looks faded while there is no saved game to continue.</summary>
internal sealed class ContinueLook(TitleManager title, Image button) : Component
{
    public const float Faded = 0.45f;

    public override void Update() => button.Color.A = title.Date2 == 1 ? 1f : Faded;
}
