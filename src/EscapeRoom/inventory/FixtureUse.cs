using EscapeRoom.Platform;

namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    /// <summary>How long the ball placement blocks navigation before the ball counts as placed.</summary>
    private const float TamaDelay = 0.5f;

    // One-shot uses: fixture still unused, the right slot selected, and one more condition.
    public void AAna_ari() => UseOnce(ref ana_In, 5, Turuhasi_In == 1, Ana_Oto);

    public void AHasigo_ari() => UseOnce(ref hasigo_In, 4, haveItem24 == 1, push1);

    public void ATama3_ari() => UseOnce(ref tama3_In, 8, haveItem18 == 1, push1);

    public void AKey_ari() => UseOnce(ref key_In, 6, haveItem16 == 1, push1);

    public void AFire_ari() => UseOnce(ref fire_In, 3, kami2_In == 1, fire_Oto);

    // Slot 8 is enough: item 8 or item 18 may be its current item.
    public void ACap_ari() => UseOnce(ref tama2_In, 8, true, push1);

    /// <summary>Opens the box and shows item 11 in the item close-up, opened.</summary>
    public void AHako_ari()
    {
        if (UseOnce(ref hako1_In, 1, haveItem11 == 1, unlock))
        {
            Item_Panel.PlaceAt(0, 40);
            About_Item_Modori.SetShown(true);
            Show(BoxOpened);
        }
    }

    public void AHandle_ari()
    {
        if (panel1_In == 0 && item_Flame_Set == 4)
        {
            panel1_In = 1;
        }
        else if (panel2_In == 0 && item_Flame_Set == 6)
        {
            panel2_In = 1;
        }
        else
        {
            return;
        }
        Done(push1);
    }

    public void AEmeraru_ari()
    {
        if (panel2_1_In == 0 && item_Flame_Set == 1)
        {
            panel2_1_In = 1;
        }
        else if (panel2_2_In == 0 && item_Flame_Set == 2)
        {
            panel2_2_In = 1;
        }
        else
        {
            return;
        }
        Done(push1);
    }

    /// <summary>The window takes the fitting (item 26) first, then the string (item 22) on it.</summary>
    public void AMadoka()
    {
        if (kanagu_In == 1)
        {
            if (himo_In == 0 && haveItem22 == 1 && item_Flame_Set == 2)
            {
                himo_In = 1;
                Play(push1);
                Save();
                ClearSelection();
            }
        }
        else if (item_Flame_Set == 6 && haveItem26 == 1)
        {
            kanagu_In = 1;
            Done(push1);
        }
    }

    /// <summary>The plant's four steps; a touch does the first step whose conditions hold.</summary>
    public void APlant_ari()
    {
        if (plant1_In == 0 && item_Flame_Set == 10)
        {
            plant1_In = 1;
            Done(tuti_Oto);
        }
        else if (plant2_In == 0 && item_Flame_Set == 1 && plant1_In == 1)
        {
            plant2_In = 1;
            Done(ItemGet);
        }
        else if (plant3_In == 0 && plant2_In == 1)
        {
            plant3_In = 1;
            Done(tuti_Oto);
        }
        else if (plant4_In == 0 && item_Flame_Set == 7 && plant3_In == 1)
        {
            plant4_In = 1;
            Done(water_Oto, Kusa_Oto);
        }
    }

    /// <summary>
    /// Places the first ball: navigation is blocked and the figure shows at once; the ball counts
    /// as placed half a second later, and is saved then, so that quitting in between loses nothing.
    /// </summary>
    public void ATama_ari()
    {
        if (tama_In != 0 || item_Flame_Set != 9)
        {
            return;
        }
        Play(push1);
        ClearSelection();
        Room.NoBack_In = 1;
        Uma_Go.SetShown(true);
        ScheduleStep(nameof(Tama1), TamaDelay);
    }

    private void Tama1()
    {
        Room.NoBack_In = 0;
        tama_In = 1;
        Save();
    }

    private bool UseOnce(ref int flag, int slot, bool also, SoundClip? sound)
    {
        if (flag != 0 || item_Flame_Set != slot || !also)
        {
            return false;
        }
        flag = 1;
        Done(sound);
        return true;
    }

    /// <summary>After a fixture flag is set: save, play, and consume the selection.</summary>
    private void Done(SoundClip? sound, SoundClip? second = null)
    {
        Save();
        Play(sound);
        if (second is not null)
        {
            Play(second);
        }
        ClearSelection();
    }
}
