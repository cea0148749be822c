using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    private delegate ref int FieldRef(ItemManager m);

    /// <summary>
    /// The 71 saved fields in the order of the inventory key table. The first 30 are the item
    /// states, so entry N - 1 is item N.
    /// </summary>
    private static readonly (string Key, FieldRef Field)[] Saved = PairWithKeys(
    [
        (nameof(haveItem1), static m => ref m.haveItem1), (nameof(haveItem2), static m => ref m.haveItem2),
        (nameof(haveItem3), static m => ref m.haveItem3), (nameof(haveItem4), static m => ref m.haveItem4),
        (nameof(haveItem5), static m => ref m.haveItem5), (nameof(haveItem6), static m => ref m.haveItem6),
        (nameof(haveItem7), static m => ref m.haveItem7), (nameof(haveItem8), static m => ref m.haveItem8),
        (nameof(haveItem9), static m => ref m.haveItem9), (nameof(haveItem10), static m => ref m.haveItem10),
        (nameof(haveItem11), static m => ref m.haveItem11), (nameof(haveItem12), static m => ref m.haveItem12),
        (nameof(haveItem13), static m => ref m.haveItem13), (nameof(haveItem14), static m => ref m.haveItem14),
        (nameof(haveItem15), static m => ref m.haveItem15), (nameof(haveItem16), static m => ref m.haveItem16),
        (nameof(haveItem17), static m => ref m.haveItem17), (nameof(haveItem18), static m => ref m.haveItem18),
        (nameof(haveItem19), static m => ref m.haveItem19), (nameof(haveItem20), static m => ref m.haveItem20),
        (nameof(haveItem21), static m => ref m.haveItem21), (nameof(haveItem22), static m => ref m.haveItem22),
        (nameof(haveItem23), static m => ref m.haveItem23), (nameof(haveItem24), static m => ref m.haveItem24),
        (nameof(haveItem25), static m => ref m.haveItem25), (nameof(haveItem26), static m => ref m.haveItem26),
        (nameof(haveItem27), static m => ref m.haveItem27), (nameof(haveItem28), static m => ref m.haveItem28),
        (nameof(haveItem29), static m => ref m.haveItem29), (nameof(haveItem30), static m => ref m.haveItem30),
        (nameof(tanaopen_In), static m => ref m.tanaopen_In), (nameof(tanaopen2_In), static m => ref m.tanaopen2_In),
        (nameof(key_In), static m => ref m.key_In), (nameof(key2_In), static m => ref m.key2_In),
        (nameof(fire_In), static m => ref m.fire_In), (nameof(fire2_In), static m => ref m.fire2_In),
        (nameof(water_In), static m => ref m.water_In), (nameof(water2_In), static m => ref m.water2_In),
        (nameof(yogore_In), static m => ref m.yogore_In), (nameof(totte_In), static m => ref m.totte_In),
        (nameof(totte2_In), static m => ref m.totte2_In), (nameof(candle_In), static m => ref m.candle_In),
        (nameof(tama_In), static m => ref m.tama_In), (nameof(tama2_In), static m => ref m.tama2_In),
        (nameof(tama3_In), static m => ref m.tama3_In), (nameof(panel1_In), static m => ref m.panel1_In),
        (nameof(panel2_In), static m => ref m.panel2_In), (nameof(panel3_In), static m => ref m.panel3_In),
        (nameof(panel2_1_In), static m => ref m.panel2_1_In), (nameof(panel2_2_In), static m => ref m.panel2_2_In),
        (nameof(panel2_3_In), static m => ref m.panel2_3_In), (nameof(rakugaki_In), static m => ref m.rakugaki_In),
        (nameof(nezi_In), static m => ref m.nezi_In), (nameof(nezi2_In), static m => ref m.nezi2_In),
        (nameof(wine_In), static m => ref m.wine_In), (nameof(penti_In), static m => ref m.penti_In),
        (nameof(kami_In), static m => ref m.kami_In), (nameof(kami2_In), static m => ref m.kami2_In),
        (nameof(hako1_In), static m => ref m.hako1_In), (nameof(hako2_In), static m => ref m.hako2_In),
        (nameof(plant1_In), static m => ref m.plant1_In), (nameof(plant2_In), static m => ref m.plant2_In),
        (nameof(plant3_In), static m => ref m.plant3_In), (nameof(plant4_In), static m => ref m.plant4_In),
        (nameof(Turuhasi_In), static m => ref m.Turuhasi_In), (nameof(ana_In), static m => ref m.ana_In),
        (nameof(hasigo_In), static m => ref m.hasigo_In), (nameof(Orbaka_In), static m => ref m.Orbaka_In),
        (nameof(Orbao_In), static m => ref m.Orbao_In), (nameof(kanagu_In), static m => ref m.kanagu_In),
        (nameof(himo_In), static m => ref m.himo_In),
    ]);

    /// <summary>Where the selection frame sits for each value of <c>item_Flame_Set</c>; 0 parks it beside the bar.</summary>
    private static readonly Vec2[] FlamePositions =
    [
        new(300, -252),
        new(-143, -264), new(-72, -264), new(0, -264), new(72, -264), new(143, -264),
        new(-143, -339), new(-72, -339), new(0, -339), new(72, -339), new(143, -339),
    ];

    private MoveManager? room;

    /// <summary>The room controller behind <c>conect</c>.</summary>
    internal MoveManager Room => room ??= conect?.Get<MoveManager>()
        ?? throw new InvalidOperationException("ItemManager: the scene object 'MoveManager' carries no MoveManager");

    public override void Start()
    {
        foreach (var (key, field) in Saved)
        {
            if (SavedKeys.Restore(Store.ReadInt(key, 0)) == 1)
            {
                field(this) = 1;
            }
        }
        item_Flame_Set = 0;
        audioSource = gameObject.Audio;
        conect = FindSceneObject("MoveManager");
        conect2 = FindSceneObject("ButtonPassManager");
        conect3 = FindSceneObject("SikakeManager");
    }

    public void Save()
    {
        var store = Store;
        foreach (var (key, field) in Saved)
        {
            store.WriteInt(key, field(this));
        }
    }

    /// <summary>Clears the item states and fixture flags; the orb holes and the selection stay.</summary>
    public void All()
    {
        foreach (var (_, field) in Saved)
        {
            field(this) = 0;
        }
        Save();
    }

    public void PushItem1sentaku() => SelectSlot(1);

    public void PushItem2sentaku() => SelectSlot(2);

    public void PushItem3sentaku() => SelectSlot(3);

    public void PushItem4sentaku() => SelectSlot(4);

    public void PushItem5sentaku() => SelectSlot(5);

    public void PushItem6sentaku() => SelectSlot(6);

    public void PushItem7sentaku() => SelectSlot(7);

    public void PushItem8sentaku() => SelectSlot(8);

    public void PushItem9sentaku() => SelectSlot(9);

    public void PushItem10sentaku() => SelectSlot(10);

    /// <summary>An empty slot keeps the selection as it was; there is no deselect.</summary>
    private void SelectSlot(int k)
    {
        var (icon, pictures) = slots[k - 1];
        if (!ReferenceEquals(icon.GetPicture(), pictures[0]))
        {
            item_Flame_Set = k;
        }
        Flame_Display();
    }

    internal void Flame_Display()
    {
        if (item_Flame_Set is >= 0 and <= 10)
        {
            Item_Flame.PlaceAt(FlamePositions[item_Flame_Set]);
        }
    }

    private void ClearSelection()
    {
        item_Flame_Set = 0;
        Flame_Display();
    }

    private ref int ItemState(int n) => ref Saved[n - 1].Field(this);

    private bool Held(int n) => ItemState(n) == 1;

    private void Play(SoundClip? clip) => audioSource.PlayOnce(clip);

    private static (string Key, FieldRef Field)[] PairWithKeys((string Name, FieldRef Field)[] fields)
    {
        var keys = SavedKeys.Inventory;
        if (keys.Length != fields.Length)
        {
            throw new InvalidOperationException($"ItemManager saves {fields.Length} fields, but the key table has {keys.Length}");
        }
        var paired = new (string, FieldRef)[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            if (keys[i].Field != fields[i].Name)
            {
                throw new InvalidOperationException($"ItemManager saves '{fields[i].Name}' where the key table has '{keys[i].Key}' for '{keys[i].Field}'");
            }
            paired[i] = (keys[i].Key, fields[i].Field);
        }
        return paired;
    }
}
