using EscapeRoom.Platform;

namespace EscapeRoom.Room;

/// <summary>The last door, the ending that follows it, and the music switch.</summary>
public sealed partial class MoveManager
{
    private const float EndingTitleDelay = 4.5f;
    private const float EndingStageDelay = 4f;

    /// <summary>The first touch with item 23 selected in slot 3 unlocks the door; any touch after that plays the ending.</summary>
    public void AApushButton_Door()
    {
        if (Items.haveItem23 == 1 && Items.item_Flame_Set == 3 && door == 0)
        {
            door = 1;
            Play(lastunlock);
        }
        else if (door == 1)
        {
            Clear_fadeout.SetShown(true);
            ScheduleStep(nameof(CLEAR_Display), EndingTitleDelay);
        }
    }

    public void CLEAR_Display()
    {
        Title_Clear.PlaceAt(500, 0);
        Clear_fadein.SetShown(true);
        ScheduleStep(nameof(congratulation), EndingStageDelay);
    }

    public void congratulation()
    {
        Congratulation.SetShown(true);
        ScheduleStep(nameof(OPENURL), EndingStageDelay);
    }

    /// <summary>Only shows the last screen; the store page opens from its own control.</summary>
    public void OPENURL() => OPENURL_Gamen.SetShown(true);

    public void AAPush_Another() => SwitchScene("TitleScene");

    public void AAPush_Review() => OpenLink(BuildSettings.StoreLink);

    public void AABgmOnOff() => BGM_In = BGM_In == 0 ? 1 : 0;
}
