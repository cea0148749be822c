namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    /// <summary>Hole n's content is entry n - 1: 0 empty, 1 the orb of slot 3, 2 the orb of slot 7, 3 item 15.</summary>
    private delegate ref int FieldRef(ItemManager m);

    private static readonly FieldRef[] OrbHoles =
    [
        static m => ref m.Orb1_In, static m => ref m.Orb2_In, static m => ref m.Orb3_In,
        static m => ref m.Orb4_In, static m => ref m.Orb5_In, static m => ref m.Orb6_In,
    ];

    public void Orbset1() => Orbset(1);

    public void Orbset2() => Orbset(2);

    public void Orbset3() => Orbset(3);

    public void Orbset4() => Orbset(4);

    public void Orbset5() => Orbset(5);

    public void Orbset6() => Orbset(6);

    /// <summary>A full hole empties; an empty one takes the selected orb. Either way the selection is used up.</summary>
    private void Orbset(int n)
    {
        ref int hole = ref OrbHoles[n - 1](this);
        if (hole != 0)
        {
            hole = 0;
            ClearSelection();
            return;
        }
        // Slots 3 and 7 count as their orbs whatever their current item; only item 15 is checked.
        int orb = item_Flame_Set switch
        {
            3 => 1,
            7 => 2,
            5 when haveItem15 == 1 => 3,
            _ => 0,
        };
        if (orb == 0)
        {
            ClearSelection();
            return;
        }
        hole = orb;
        Play(push1);
        ClearSelection();
    }

    public void Orb_Miss()
    {
        foreach (var hole in OrbHoles)
        {
            hole(this) = 0;
        }
    }

    /// <summary>The red orb's socket: takes the orb of slot 3, or gives it back.</summary>
    public void AOrbaka()
    {
        if (Orbaka_In == 1)
        {
            Orbaka_In = 0;
            Play(push1);
            Save();
            Play(Tetu_Oto);
        }
        else if (item_Flame_Set == 3)
        {
            Orbaka_In = 1;
            Save();
            Play(push1);
            Play(Tetu_Oto);
            ClearSelection();
        }
    }

    /// <summary>The blue orb's socket, reachable once its hollow is cleared; taking the orb out needs no hollow.</summary>
    public void AOrbao()
    {
        if (Room.orbaokubomi_In == 1 && Orbao_In == 0)
        {
            if (item_Flame_Set == 7)
            {
                Orbao_In = 1;
                Save();
                Play(push1);
                Play(Tetu_Oto);
                ClearSelection();
            }
        }
        else if (Orbao_In == 1)
        {
            Orbao_In = 0;
            Play(push1);
            Save();
            Play(Tetu_Oto);
        }
    }

    private int OrbHole(int n) => OrbHoles[n - 1](this);
}
