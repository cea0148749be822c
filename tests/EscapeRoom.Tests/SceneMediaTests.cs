/*
 * Compares the Media list of a scene with the scene itself: its view cells, its pictures with
 * their cell and drawn size, its clips and its music. The first tests read the list of an intact
 * TestGame. The load tests build the game scene, spoil one thing in it through an action from the
 * Unlisted or Blank table, and expect the HeadlessHost constructor to throw a SceneLoadException
 * that names the object and what is wrong.
 */
using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Audio;

namespace EscapeRoom.Tests;

/// <summary>The list of pictures and clips each scene holds, which the desktop and the tools read.</summary>
public class SceneMediaTests
{
    [Fact]
    public void Every_view_cell_is_listed_with_its_place_on_the_panel()
    {
        var media = new TestGame().Host.Scene.Media;
        // The loop only goes from the list to MoveManager.Cells, so a cell missing from the list
        // would go unnoticed there; the equal counts catch it.
        Assert.Equal(MoveManager.Cells.Count, media.Cells.Count);
        foreach (var cell in media.Cells)
        {
            Assert.Equal(MoveManager.Cells[cell.Name], (cell.Column, cell.Row));
            Assert.Equal("Cell_" + cell.Name, cell.Object.Name);
        }
    }

    [Fact]
    public void Every_picture_an_object_shows_is_listed_in_its_cell_at_its_size_on_the_canvas()
    {
        var g = new TestGame();
        var media = g.Host.Scene.Media;
        foreach (var o in g.Host.Scene.Root.Walk().Where(o => o.Image?.Picture is not null && !media.NotShown.ContainsKey(o)))
        {
            // Assert.Single fails on no match as well as on two, so each pair of object and
            // picture must be listed exactly once.
            var use = Assert.Single(media.Pictures, u => u.Object == o && u.Picture == o.GetPicture());
            Assert.Equal(media.CellOf(o)?.Name, use.Cell);
            var (_, scale) = o.WorldTransform();
            Assert.Equal(o.Width * scale, use.Width, 3);
            Assert.Equal(o.Height * scale, use.Height, 3);
        }
        // A cell's contents are drawn at the view's scale: a whole cell fills the room view.
        var front = Assert.Single(media.Pictures, u => u.Object.Name == "Cell_WALL_FRONT");
        Assert.Equal("WALL_FRONT", front.Cell);
        // These sizes are written out and do not come from WorldTransform, so they can show a
        // wrong scale that the loop, which computes its expectation from that method, would
        // accept.
        Assert.Equal(420, front.Width, 3);
        Assert.Equal(360, front.Height, 3);
    }

    [Fact]
    public void Pictures_the_controllers_swap_in_are_listed_on_the_object_that_shows_them()
    {
        var g = new TestGame();
        var media = g.Host.Scene.Media;
        (SceneObject Object, Picture?[] List)[] lists =
        [
            (g.Room.Fade_Go, g.Room.Fade_Sp), (g.Room.Book1_Go, g.Room.Book1_Sp), (g.Items.Item3_Icon, g.Items.item3),
            (g.Items.About_Item, g.Items.about_Item), (g.Locks.Change1_Go[4]!, g.Locks.Change1_Sp), (g.Locks.Button3_Go, g.Locks.Button3_Sp),
        ];
        foreach (var (o, list) in lists)
        {
            // OfType skips the null slots of a list, so only the pictures really present need an
            // entry.
            foreach (var p in list.OfType<Picture>())
            {
                Assert.Contains(media.Pictures, u => u.Object == o && u.Picture == p);
            }
        }
        // About_Item lies in no view cell, and its entry says so with a null Cell.
        Assert.Contains(media.Pictures, u => u.Object == g.Items.About_Item && u.Cell is null);
    }

    [Fact]
    public void Every_clip_and_tune_of_both_scenes_is_listed_once()
    {
        var game = new TestGame().Host.Scene.Media;
        var title = new TestGame(scene: SceneNames.TitleScene).Host.Scene.Media;
        Assert.Equal(game.Clips.Count, game.Clips.Distinct().Count());
        // Music is compared in its listed order. The title clips below are sorted first, so their
        // order in the list is free; ordinal sorting puts the capitals of GAME before push2.
        Assert.Equal(["BGM", "BGM2"], game.Music.Select(m => m.Track.Name));
        Assert.Equal(["GAME", "push2", "song1"], title.Clips.Select(c => c.Name).Order(StringComparer.Ordinal));
        // Every clip of the sound bank is played by one scene or the other.
        Assert.Equal(SoundBank.ClipNames.Order(StringComparer.Ordinal),
            game.Clips.Concat(title.Clips).Select(c => c.Name).Distinct().Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row holds a label, the action that spoils the scene and the text the error must
    /// contain. The text ends in the path to the value, such as item4[2] for a list slot. The last
    /// row shows that the search also goes through a private field, a tuple and an array:
    /// held.Item2[0].
    /// </summary>
    public static TheoryData<string, Action<Scene>, string> Unlisted => new()
    {
        { "a picture in a controller's list", s => Component<ItemManager>(s, "ItemManager").item4[2] = Pic("stray"), "'ItemManager' (ItemManager) holds the picture 'stray' in item4[2]" },
        { "a picture in a lock's list", s => Component<ButtonPassManager>(s, "ButtonPassManager").Change3_Sp[9] = Pic("wheel"), "'ButtonPassManager' (ButtonPassManager) holds the picture 'wheel' in Change3_Sp[9]" },
        { "a clip set past the list", s => Component<MoveManager>(s, "MoveManager").open = new SoundClip("creak", _ => []), "'MoveManager' (MoveManager) holds the clip 'creak' in open" },
        { "a picture in a private field of a scene component", s => s.Root.AddComponent(new HoldsAPicture()), "holds the picture 'kept' in held.Item2[0]" },
    };

    [Theory]
    [MemberData(nameof(Unlisted))]
    public void A_picture_or_clip_a_component_holds_but_the_scene_does_not_list_fails_the_load(string what, Action<Scene> spoil, string message)
    {
        var e = Assert.Throws<SceneLoadException>(() => new HeadlessHost(addScenes: game =>
            game.AddScene(SceneNames.GameScene, () =>
            {
                var scene = GameSceneBuilder.Build();
                // The scene is spoiled inside the factory, after Build and before the host gets
                // it, so the load meets the changed scene and its check has to find the change.
                spoil(scene);
                return scene;
            })));
        // Assert.True with its own text is used so that a failure shows the row's label and the
        // whole message received.
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    /// <summary>
    /// The first three rows take a picture away from something that must show one. The last goes
    /// the other way: an object listed as not shown gets a picture, so an outdated row fails the
    /// load too. Tentou1_Go[2] and the object Tentou1_Go_3 are the same element, counted from 0 in
    /// the list and from 1 in the name.
    /// </summary>
    public static TheoryData<string, Action<Scene>, string> Blank => new()
    {
        { "a picture element a controller holds, left without a picture", s => Component<MoveManager>(s, "MoveManager").Tree_Go.SetPicture(null),
            "'MoveManager' (MoveManager) holds the object 'Tree_Go' in Tree_Go, which shows no picture" },
        { "an element of a lock, left without a picture", s => Component<ButtonPassManager>(s, "ButtonPassManager").Tentou1_Go[2]!.SetPicture(null),
            "holds the object 'Tentou1_Go_3' in Tentou1_Go[2], which shows no picture" },
        { "a view cell without its picture", s => s.Require("Cell_HANA").SetPicture(null), "the view cell 'HANA' shows no picture" },
        { "an object of the table given a picture after all", s => s.Require("Nezi_Go").SetPicture(Pic("screw")), "'Nezi_Go' is listed as not shown, but shows a picture" },
    };

    [Theory]
    [MemberData(nameof(Blank))]
    public void An_object_without_a_picture_that_the_table_does_not_name_fails_the_load(string what, Action<Scene> spoil, string message)
    {
        var e = Assert.Throws<SceneLoadException>(() => new HeadlessHost(addScenes: game =>
            game.AddScene(SceneNames.GameScene, () =>
            {
                var scene = GameSceneBuilder.Build();
                spoil(scene);
                return scene;
            })));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void An_object_no_area_draws_and_the_table_does_not_name_stops_the_build_naming_it()
    {
        // Absent is called directly, without Build. The error must name both the object and the
        // NotShownObjects table, so that whoever meets it knows where a row belongs.
        var e = Assert.Throws<InvalidOperationException>(() => new GameSceneBuilder().Absent("Tama_Go"));
        Assert.Contains("no area of the room draws 'Tama_Go'", e.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(GameSceneBuilder.NotShownObjects), e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_row_of_the_table_says_why()
    {
        // A reason must be longer than 10 characters and stay on one line; the row's key is shown
        // when one fails.
        Assert.All(GameSceneBuilder.NotShownObjects, r => Assert.True(r.Value.Length > 10 && !r.Value.Contains('\n'), r.Key));
    }

    /// <summary>
    /// Its draw action does nothing, as these tests only need a picture with a name that can be
    /// held and reported.
    /// </summary>
    private static Picture Pic(string name) => new(name, 10, 10, _ => { });

    /// <summary>
    /// Require finds the object by name and Get picks its component of type T. The null check is
    /// suppressed, so a missing component shows up as a null reference in the row that uses it.
    /// </summary>
    private static T Component<T>(Scene s, string name) where T : Component => s.Require(name).Get<T>()!;

    private sealed class HoldsAPicture : Component
    {
        /// <summary>
        /// The picture sits two levels down, in an array inside a tuple, to make the search
        /// descend.
        /// </summary>
        private readonly (int, Picture[]) held = (1, [Pic("kept")]);

        public int Count => held.Item2.Length;
    }
}
