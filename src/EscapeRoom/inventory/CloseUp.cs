namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    // Pictures of the item close-up beyond the plain item pictures 1 to 30.
    private const int BoxOpened = 36;
    private const int BoxEmptied = 35;
    private const int BoxPaperTaken = 34;
    private const int PaperRead = 37;
    private const int Pickaxe = 38;
    private const int Item14Turned = 39;

    /// <summary>Opens the item close-up on the selected slot's current item, in its present state.</summary>
    public void Push_About_Item()
    {
        Item_Panel.PlaceAt(0, 40);
        About_Item_Modori.SetShown(true);
        if (CloseUpPicture(item_Flame_Set) is { } index)
        {
            About_Item.SetPicture(about_Item[index]);
        }
    }

    public void Push_About_Item_End()
    {
        Item_Panel.PlaceAt(-500, 0);
        About_Item_Modori.SetShown(false);
    }

    /// <summary>A touch on the picture acts on the item shown, with the selection of the moment.</summary>
    public void Push_About_Item_Change()
    {
        if (Shows(5) && haveItem14 == 1 && item_Flame_Set == 4)
        {
            Combine();
        }
        else if (Shows(14) && item_Flame_Set == 5)
        {
            Combine();
        }
        else if (Shows(14))
        {
            Show(Item14Turned);
        }
        else if (Shows(Item14Turned) && item_Flame_Set == 5)
        {
            Combine();
        }
        else if (Shows(12) && kami_In == 0)
        {
            Play(Kami_Oto);
            Show(PaperRead);
            kami_In = 1;
            Save();
        }
        else if (Shows(BoxOpened) && hako2_In == 0)
        {
            Play(ItemGet);
            Show(BoxEmptied);
            hako2_In = 1;
            Save();
        }
        else if (Shows(BoxEmptied) && kami2_In == 0)
        {
            Play(Kami_Oto);
            Show(BoxPaperTaken);
            kami2_In = 1;
            Save();
        }
    }

    /// <summary>Items 5 and 14 become the pickaxe, which is item 5 from now on.</summary>
    private void Combine()
    {
        Play(ItemGet);
        Show(Pickaxe);
        Turuhasi_In = 1;
        Save();
    }

    /// <summary>The close-up picture of slot s's current item; null keeps the picture shown before.</summary>
    private int? CloseUpPicture(int s)
    {
        if (s is < 1 or > 10)
        {
            return null;
        }
        if (Held(s + 20))
        {
            return s + 20;
        }
        if (Held(s + 10))
        {
            return s switch
            {
                1 => (hako1_In, hako2_In, kami2_In) switch
                {
                    (0, 0, 0) => 11,
                    (1, 0, 0) => BoxOpened,
                    (1, 1, 0) => BoxEmptied,
                    (1, 1, 1) => BoxPaperTaken,
                    _ => null,
                },
                2 => kami_In == 1 ? PaperRead : 12,
                _ => s + 10,
            };
        }
        if (Held(s))
        {
            return s == 5 && Turuhasi_In == 1 ? Pickaxe : s;
        }
        return null;
    }

    private bool Shows(int index) => about_Item[index] is { } p && ReferenceEquals(About_Item.GetPicture(), p);

    private void Show(int index) => About_Item.SetPicture(about_Item[index]);
}
