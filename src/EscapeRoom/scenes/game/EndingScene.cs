using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Title;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>The ending's screens over everything the room shows, and the music switch beside the item bar.</summary>
    partial void AddEnding()
    {
        var r = Room;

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
            r.Title_Clear = Element(holder, "Title_Clear", 2000, 0, EndingArt.Title.Width, EndingArt.Title.Height, EndingArt.Title);
        }

        // Lies over the title and clears to reveal it.
        r.Clear_fadein ??= Screen("Clear_fadein", EndingArt.Darkness("Clear_fadein"), new fadein { fadetime = 2 });
        r.Congratulation ??= Screen("Congratulation", EndingArt.Congratulation);
        if (r.OPENURL_Gamen is null)
        {
            var last = Screen("OPENURL_Gamen", EndingArt.LastScreen);
            Fixture(last, "ButtonReview", 0, -80, 280, 70, EndingArt.Button("ButtonReview", "Rate this game", 280, 70), "MoveManager", "AAPush_Review");
            Fixture(last, "ButtonAnother", 0, -180, 280, 70, EndingArt.Button("ButtonAnother", "Back to title", 280, 70), "MoveManager", "AAPush_Another");
            r.OPENURL_Gamen = last;
        }

        if (Scene.Find("BgmSwitch") is null)
        {
            Fixture(Root, "BgmSwitch", 204, -301, 40, 40, EndingArt.MusicNote, "MoveManager", "AABgmOnOff");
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
