using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Title;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>Length of the cross-fade with which the congratulation and the last screen come in.</summary>
    private const float EndingCardFade = 0.8f;

    /// <summary>The ending's screens over everything the room shows, and the music switch beside the item bar.</summary>
    partial void AddEnding()
    {
        var r = Room;

        // Below the ending's screens: the dark covers it with the rest of the game.
        if (Scene.Find("BgmSwitch") is null)
        {
            Fixture(Root, "BgmSwitch", 204, -301, 40, 40, EndingArt.MusicNote, "MoveManager", nameof(MoveManager.AABgmOnOff));
        }

        if (r.Clear_fadeout is null)
        {
            // Darkens the whole game and from then on swallows every touch beneath it.
            r.Clear_fadeout = Screen("Clear_fadeout", EndingArt.Darkness("Clear_fadeout"), new fadeout { fadetime = 4 });
            r.Clear_fadeout.AddButton(new Button());
        }

        // The title is moved to local (500, 0) of this holder, the centre of the screen; until then it waits out of view.
        if (r.Title_Clear is null)
        {
            var holder = Root.Add(new SceneObject("Title_ClearHolder"), -500, 0);
            r.Title_Clear = Element(holder, "Title_Clear", 2000, 0, Canvas.Width, Canvas.Height, EndingArt.Title);
        }

        // Lies over the title and clears to reveal it; it starts as the dark the fade-out ended on.
        r.Clear_fadein ??= Screen("Clear_fadein", EndingArt.Darkness("Clear_fadein"), new fadein { fadetime = 2 });
        r.Congratulation ??= Screen("Congratulation", EndingArt.Congratulation, new fadeout { fadetime = EndingCardFade });
        if (r.OPENURL_Gamen is null)
        {
            var last = Screen("OPENURL_Gamen", EndingArt.LastScreen, new fadeout { fadetime = EndingCardFade });
            var review = Fixture(last, "ButtonReview", 0, -80, 280, 70, EndingArt.Button("ButtonReview", "Rate this game", 280, 70, primary: true), "MoveManager", nameof(MoveManager.AAPush_Review));
            var another = Fixture(last, "ButtonAnother", 0, -180, 280, 70, EndingArt.Button("ButtonAnother", "Back to title", 280, 70), "MoveManager", nameof(MoveManager.AAPush_Another));
            // The buttons come in with their card.
            review.AddComponent(new fadeout { fadetime = EndingCardFade });
            another.AddComponent(new fadeout { fadetime = EndingCardFade });
            r.OPENURL_Gamen = last;
        }
    }

    /// <summary>A full-canvas screen of the ending, hidden until its stage comes.</summary>
    private SceneObject Screen(string name, Picture picture, Component? fade = null)
    {
        var o = Element(Root, name, 0, 0, Canvas.Width, Canvas.Height, picture);
        if (fade is not null)
        {
            o.AddComponent(fade);
        }
        o.SetShown(false);
        return o;
    }
}
