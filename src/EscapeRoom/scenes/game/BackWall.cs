using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using BackArt = EscapeRoom.Scenes.Art.BackWallArt;

namespace EscapeRoom.Scenes;

// The back wall: the red-orb niche (ORBAKA), the loft with its ladder (HASIGO, UE, UE2) and the
// cracked patch that becomes the hole into the tower.
public sealed partial class GameSceneBuilder
{
    partial void AddBackWall()
    {
        AddWallBack();
        AddOrbaka();
        AddHasigo();
        AddUe();
        AddUe2();
    }

    private void AddWallBack()
    {
        var cell = Cell("WALL_BACK");
        cell.SetPicture(BackArt.WallBack());
        Spot(cell, BackArt.NicheOnWallSpot, RoomTarget, nameof(MoveManager.AOrbaka));
        Spot(cell, BackArt.LadderSpotOnWall, RoomTarget, nameof(MoveManager.AAAHasigo));

        var bars = BackArt.OnWall(BackArt.NicheOpening);
        Items.TetugousiHiki_Go = Element(cell, nameof(Items.TetugousiHiki_Go), bars.X, bars.Y, bars.W, bars.H,
            BackArt.BarsRaised(nameof(Items.TetugousiHiki_Go), bars.W, bars.H, 0.36f));

        // The fire orb set in the socket, seen from afar, so the wall agrees with its close-up.
        var socket = BackArt.OnWall(BackArt.Socket);
        Items.TetugousiHiki2_Go = Element(cell, nameof(Items.TetugousiHiki2_Go), socket.X, socket.Y, socket.W * 0.62f, socket.H * 0.62f,
            ItemArt.Lying(3, socket.W * 0.62f, socket.H * 0.62f));

        var ladder = BackArt.LadderOnWall;
        Items.HasigoHiki_Go = Element(cell, nameof(Items.HasigoHiki_Go), ladder.X, ladder.Y, ladder.W, ladder.H,
            BackArt.LadderStanding(nameof(Items.HasigoHiki_Go), ladder.W, ladder.H, 0.5f));

        // The hole carries the way through; it is shown only once it has been dug.
        var hole = BackArt.Crack;
        Items.AnaHiki_Go = Element(cell, nameof(Items.AnaHiki_Go), hole.X, hole.Y, hole.W, hole.H, BackArt.Hole(nameof(Items.AnaHiki_Go), hole.W, hole.H));
        Items.AnaHiki_Go.AddButton(new Button(RoomTarget, nameof(MoveManager.AAAHibikuguru)));
    }

    private void AddOrbaka()
    {
        var cell = Cell("ORBAKA");
        cell.SetPicture(BackArt.Orbaka());

        // The raised bars repaint the niche; the moon tile behind them can only be taken while they are up.
        var bars = BackArt.NicheOpening;
        Items.Tetugousi_Go = Element(cell, nameof(Items.Tetugousi_Go), bars.X, bars.Y, bars.W, bars.H,
            BackArt.BarsRaised(nameof(Items.Tetugousi_Go), bars.W, bars.H, 1));
        var tile = BackArt.MoonTile;
        Items.Item6_Ari = Fixture(Items.Tetugousi_Go, nameof(Items.Item6_Ari), tile.X - bars.X, tile.Y - bars.Y, tile.W, tile.H,
            ItemArt.Lying(6, tile.W, tile.H), ItemTarget, nameof(ItemManager.Push_Item6Get));

        var socket = BackArt.Socket;
        Items.Orbaka_Go = Element(cell, nameof(Items.Orbaka_Go), socket.X, socket.Y, socket.W * 0.62f, socket.H * 0.62f,
            ItemArt.Lying(3, socket.W * 0.62f, socket.H * 0.62f));
        // Over the orb, so that a touch on the orb takes it back out.
        Spot(cell, socket, ItemTarget, nameof(ItemManager.AOrbaka));
    }

    private void AddHasigo()
    {
        var cell = Cell("HASIGO");
        cell.SetPicture(BackArt.Hasigo());
        Spot(cell, BackArt.LadderSpot, ItemTarget, nameof(ItemManager.AHasigo_ari));

        var ladder = BackArt.Ladder;
        Items.Hasigo_Go = Element(cell, nameof(Items.Hasigo_Go), ladder.X, ladder.Y, ladder.W, ladder.H,
            BackArt.LadderStanding(nameof(Items.Hasigo_Go), ladder.W, ladder.H, 1));
        Items.Hasigo_Go.AddButton(new Button(RoomTarget, nameof(MoveManager.AAAUe)));
    }

    private void AddUe()
    {
        var cell = Cell("UE");
        cell.SetPicture(BackArt.Ue());
        Spot(cell, BackArt.Chest, RoomTarget, nameof(MoveManager.AAAUe2));

        var lantern = BackArt.Lantern;
        Items.Item13_Ari = Fixture(cell, nameof(Items.Item13_Ari), lantern.X, lantern.Y, lantern.W, lantern.H,
            ItemArt.Lying(13, lantern.W, lantern.H), ItemTarget, nameof(ItemManager.Push_Item13Get));

        var top = BackArt.LadderTop;
        Items.HasigoHiki2_Go = Element(cell, nameof(Items.HasigoHiki2_Go), top.X, top.Y, top.W, top.H,
            BackArt.LadderTopPic(nameof(Items.HasigoHiki2_Go), top.W, top.H));
    }

    private void AddUe2()
    {
        var cell = Cell("UE2");
        cell.SetPicture(BackArt.Ue2());
        var ball = BackArt.GlassBall;
        Items.Item18_Ari = Fixture(cell, nameof(Items.Item18_Ari), ball.X, ball.Y, ball.W, ball.H,
            ItemArt.Lying(18, ball.W, ball.H), ItemTarget, nameof(ItemManager.Push_Item18Get));
    }

    /// <summary>A touch area over a fixture that the cell's picture shows at exactly that place.</summary>
    private SceneObject Spot(SceneObject cell, CellSpot spot, string target, params string[] operations) =>
        Hotspot(cell, spot.X, spot.Y, spot.W, spot.H, target, operations);
}
