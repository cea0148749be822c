/*
 * Dresses the study's front wall and the views reached from it: flower table, tower door niche,
 * lock panel and open doorway. AddFrontWall sets up the wall itself and then runs the two view
 * builders, which give each cell its picture and lay elements and touch controls over it. A touch
 * is sent to the MoveManager method named with the control, while pictures whose state changes
 * during play are stored in Room or Items.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using Front = EscapeRoom.Scenes.Art.FrontWallArt;

namespace EscapeRoom.Scenes;

/// <summary>The study's front wall and its close-ups: the flowers, the tower door, the exit door.</summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// Null until AddTowerDoorViews assigns it, so code that uses this opened-door picture has to
    /// run after AddFrontWall.
    /// </summary>
    private SceneObject towerDoorOpenedNiche = null!;

    partial void AddFrontWall()
    {
        var wall = Cell("WALL_FRONT");
        wall.SetPicture(Front.Wall);
        StudyFixture(wall, "TowerDoor", Front.TowerDoor, Front.TowerDoorPic, "MoveManager", nameof(MoveManager.ATouori));
        StudyFixture(wall, "FlowerTable", Front.FlowerTable, Front.FlowerTablePic, "MoveManager", nameof(MoveManager.AHana));
        // The last door; the advert and review controllers join this touch once they exist.
        StudyFixture(wall, "ExitDoor", Front.ExitDoor, Front.ExitDoorPic, "MoveManager", nameof(MoveManager.AApushButton_Door));
        Room.PMadosita2_Go = Overlay("PMadosita2_Go", Front.SlitIvy);

        AddFlowerViews();
        AddTowerDoorViews();
    }

    /// <summary>
    /// Only HANA carries controls; HANA1, HANA2 and MIZUORI receive a picture and nothing to touch
    /// here.
    /// </summary>
    private void AddFlowerViews()
    {
        var hana = Cell("HANA");
        hana.SetPicture(Front.Hana);
        StudyFixture(hana, "HanaVase", Front.HanaVase, Front.HanaVasePic, "MoveManager", nameof(MoveManager.AHana2));
        StudyFixture(hana, "HanaBasin", Front.HanaBasin, Front.HanaBasinPic, "MoveManager", nameof(MoveManager.AAAMizuori));
        StudyFixture(hana, "HanaFlowers", Front.HanaFlowers, Front.HanaFlowersPic, "MoveManager", nameof(MoveManager.AHana1));
        StudyFixture(hana, "HanaMouth", Front.HanaMouth, Front.HanaMouthPic, "MoveManager", nameof(MoveManager.AAAMizu));
        Room.Mizu_Go = StudyElement(hana, "Mizu_Go", Front.HanaBloom, Front.HanaBloomPic);

        Cell("HANA1").SetPicture(Front.Hana1);
        Cell("HANA2").SetPicture(Front.Hana2);
        Cell("MIZUORI").SetPicture(Front.Mizuori);
    }

    private void AddTowerDoorViews()
    {
        var niche = Cell("TOUORI");
        niche.SetPicture(Front.Touori);
        // Under the lantern's light and the rope, which the opened door must not hide.
        towerDoorOpenedNiche = StudyElement(niche, "TowerDoorOpenedNiche", Front.TowerDoorOpenNicheArea, Front.TowerDoorOpenNiche);
        Room.T4open_go = StudyElement(niche, "T4open_go", Front.NicheLight, Front.LanternLit);
        // The lock box control is a child of the lantern light, not of the niche, which ties it to
        // that element; the rope's control below is attached in the same way.
        StudyChildControl(Room.T4open_go, Front.NicheLight, "TowerLockBox", Front.NicheLockBox, "MoveManager", nameof(MoveManager.ATouoriup));
        Items.Himo4_Go = StudyElement(niche, "Himo4_Go", Front.NicheRope, Front.Rope);
        StudyChildControl(Items.Himo4_Go, Front.NicheRope, "RopeUp", Front.NicheRope, "MoveManager", nameof(MoveManager.AAAHimonobori));

        Cell("TOUORIUP").SetPicture(Front.Touoriup);

        var open = Cell("TOUORIUPOPEN");
        open.SetPicture(Front.Touoriupopen);
        StudyHotspot(open, Front.Stairs, "MoveManager", nameof(MoveManager.ATou2));
        // The array's own length decides how many frames are drawn. The loop must run before
        // DoorMove_Go is created, since that element starts with frame 0.
        for (int k = 0; k < Room.DoorMove_Sp.Length; k++)
        {
            Room.DoorMove_Sp[k] = Front.DoorFrame(k);
        }
        Room.DoorMove_Go = StudyElement(open, "DoorMove_Go", Front.Doorway, Room.DoorMove_Sp[0]);
        StudyFixture(open, "TowerDoorHandle", Front.DoorHandle, null, "MoveManager", nameof(MoveManager.AButton_Move));
    }
}
