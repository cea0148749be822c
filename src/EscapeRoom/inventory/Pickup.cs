/*
 * Moves items into the player's possession. The thirty public handlers pass their number to
 * PickUp, which ignores an item already at state 1 or one whose condition fails in MayPickUp, and
 * otherwise marks it, plays the pickup sound and saves. The conditions read the selected slot,
 * haveItem19 and one room flag.
 */
namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    public void Push_Item1Get() => PickUp(1);

    public void Push_Item2Get() => PickUp(2);

    public void Push_Item3Get() => PickUp(3);

    public void Push_Item4Get() => PickUp(4);

    public void Push_Item5Get() => PickUp(5);

    public void Push_Item6Get() => PickUp(6);

    public void Push_Item7Get() => PickUp(7);

    public void Push_Item8Get() => PickUp(8);

    public void Push_Item9Get() => PickUp(9);

    public void Push_Item10Get() => PickUp(10);

    public void Push_Item11Get() => PickUp(11);

    public void Push_Item12Get() => PickUp(12);

    public void Push_Item13Get() => PickUp(13);

    public void Push_Item14Get() => PickUp(14);

    public void Push_Item15Get() => PickUp(15);

    public void Push_Item16Get() => PickUp(16);

    public void Push_Item17Get() => PickUp(17);

    public void Push_Item18Get() => PickUp(18);

    public void Push_Item19Get() => PickUp(19);

    public void Push_Item20Get() => PickUp(20);

    public void Push_Item21Get() => PickUp(21);

    /// <summary>
    /// Items 22 and 24 share one condition, slot 9 selected with haveItem19 at 1, and a pickup
    /// leaves the selection alone, so both can be taken in a row.
    /// </summary>
    public void Push_Item22Get() => PickUp(22);

    public void Push_Item23Get() => PickUp(23);

    public void Push_Item24Get() => PickUp(24);

    public void Push_Item25Get() => PickUp(25);

    public void Push_Item26Get() => PickUp(26);

    public void Push_Item27Get() => PickUp(27);

    public void Push_Item28Get() => PickUp(28);

    public void Push_Item29Get() => PickUp(29);

    public void Push_Item30Get() => PickUp(30);

    /// <summary>Takes item n into the bar; the selection stays as it is.</summary>
    private void PickUp(int n)
    {
        // The ref local aliases the item's own state, so the assignment below changes that state
        // and not a copy.
        ref int state = ref ItemState(n);
        if (state == 1 || !MayPickUp(n))
        {
            return;
        }
        state = 1;
        Play(ItemGet);
        Save();
    }

    /// <summary>The four items that can only be taken under a condition.</summary>
    private bool MayPickUp(int n) => n switch
    {
        11 => item_Flame_Set == 5,
        16 => Room.madosita_In == 1,
        22 => item_Flame_Set == 9 && haveItem19 == 1,
        24 => haveItem19 == 1 && item_Flame_Set == 9,
        _ => true,
    };
}
