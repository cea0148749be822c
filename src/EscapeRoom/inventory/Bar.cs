/*
 * Restores and saves the inventory's state, and turns touches on the ten bar slots into a
 * selection shown by a frame. Start loads the saved fields and looks up the scene objects that
 * Room and Play rely on, so it must run before them. A touch goes through SelectSlot, which sets
 * item_Flame_Set if the slot shows an item, and then through Flame_Display, which moves the frame.
 * The close-up reads the same selection to decide what to show and which items combine. Item
 * numbers reach their fields through ItemState, which depends on the row order of the Saved table.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    /// <summary>
    /// The 71 saved fields, one line a key, in store order: Start restores them, All resets them for a
    /// new game, and Save writes them. The first 30 are the item states, so entry N - 1 is item N.
    /// </summary>
    public static readonly SavedTable<ItemManager> Saved = new(
    [
        new("KEY_HAVEITEM1", nameof(haveItem1), static m => ref m.haveItem1),
        new("KEY_HAVEITEM2", nameof(haveItem2), static m => ref m.haveItem2),
        new("KEY_HAVEITEM3", nameof(haveItem3), static m => ref m.haveItem3),
        new("KEY_HAVEITEM4", nameof(haveItem4), static m => ref m.haveItem4),
        new("KEY_HAVEITEM5", nameof(haveItem5), static m => ref m.haveItem5),
        new("KEY_HAVEITEM6", nameof(haveItem6), static m => ref m.haveItem6),
        new("KEY_HAVEITEM7", nameof(haveItem7), static m => ref m.haveItem7),
        new("KEY_HAVEITEM8", nameof(haveItem8), static m => ref m.haveItem8),
        new("KEY_HAVEITEM9", nameof(haveItem9), static m => ref m.haveItem9),
        new("KEY_HAVEITEM10", nameof(haveItem10), static m => ref m.haveItem10),
        new("KEY_HAVEITEM11", nameof(haveItem11), static m => ref m.haveItem11),
        new("KEY_HAVEITEM12", nameof(haveItem12), static m => ref m.haveItem12),
        new("KEY_HAVEITEM13", nameof(haveItem13), static m => ref m.haveItem13),
        new("KEY_HAVEITEM14", nameof(haveItem14), static m => ref m.haveItem14),
        new("KEY_HAVEITEM15", nameof(haveItem15), static m => ref m.haveItem15),
        new("KEY_HAVEITEM16", nameof(haveItem16), static m => ref m.haveItem16),
        new("KEY_HAVEITEM17", nameof(haveItem17), static m => ref m.haveItem17),
        new("KEY_HAVEITEM18", nameof(haveItem18), static m => ref m.haveItem18),
        new("KEY_HAVEITEM19", nameof(haveItem19), static m => ref m.haveItem19),
        new("KEY_HAVEITEM20", nameof(haveItem20), static m => ref m.haveItem20),
        new("KEY_HAVEITEM21", nameof(haveItem21), static m => ref m.haveItem21),
        new("KEY_HAVEITEM22", nameof(haveItem22), static m => ref m.haveItem22),
        new("KEY_HAVEITEM23", nameof(haveItem23), static m => ref m.haveItem23),
        new("KEY_HAVEITEM24", nameof(haveItem24), static m => ref m.haveItem24),
        new("KEY_HAVEITEM25", nameof(haveItem25), static m => ref m.haveItem25),
        new("KEY_HAVEITEM26", nameof(haveItem26), static m => ref m.haveItem26),
        new("KEY_HAVEITEM27", nameof(haveItem27), static m => ref m.haveItem27),
        new("KEY_HAVEITEM28", nameof(haveItem28), static m => ref m.haveItem28),
        new("KEY_HAVEITEM29", nameof(haveItem29), static m => ref m.haveItem29),
        new("KEY_HAVEITEM30", nameof(haveItem30), static m => ref m.haveItem30),
        new("KEY_TANAOPEN", nameof(tanaopen_In), static m => ref m.tanaopen_In),
        new("KEY_TANAOPEN2", nameof(tanaopen2_In), static m => ref m.tanaopen2_In),
        new("KEY_KEY", nameof(key_In), static m => ref m.key_In),
        new("KEY_KEY2", nameof(key2_In), static m => ref m.key2_In),
        new("KEY_FIRE", nameof(fire_In), static m => ref m.fire_In),
        new("KEY_FIRE2", nameof(fire2_In), static m => ref m.fire2_In),
        new("KEY_WATER", nameof(water_In), static m => ref m.water_In),
        new("KEY_WATER2", nameof(water2_In), static m => ref m.water2_In),
        new("KEY_YOGORE", nameof(yogore_In), static m => ref m.yogore_In),
        new("KEY_TOTTE", nameof(totte_In), static m => ref m.totte_In),
        new("KEY_TOTTE2", nameof(totte2_In), static m => ref m.totte2_In),
        new("KEY_CANDLE", nameof(candle_In), static m => ref m.candle_In),
        new("KEY_TAMA", nameof(tama_In), static m => ref m.tama_In),
        new("KEY_TAMA2", nameof(tama2_In), static m => ref m.tama2_In),
        new("KEY_TAMA3", nameof(tama3_In), static m => ref m.tama3_In),
        new("KEY_PANEL1", nameof(panel1_In), static m => ref m.panel1_In),
        new("KEY_PANEL2", nameof(panel2_In), static m => ref m.panel2_In),
        new("KEY_PANEL3", nameof(panel3_In), static m => ref m.panel3_In),
        new("KEY_PANEL2_1", nameof(panel2_1_In), static m => ref m.panel2_1_In),
        new("KEY_PANEL2_2", nameof(panel2_2_In), static m => ref m.panel2_2_In),
        new("KEY_PANEL2_3", nameof(panel2_3_In), static m => ref m.panel2_3_In),
        new("KEY_RAKUGAKI", nameof(rakugaki_In), static m => ref m.rakugaki_In),
        new("KEY_NEZI", nameof(nezi_In), static m => ref m.nezi_In),
        new("KEY_NEZI2", nameof(nezi2_In), static m => ref m.nezi2_In),
        new("KEY_WINE", nameof(wine_In), static m => ref m.wine_In),
        new("KEY_PENTI", nameof(penti_In), static m => ref m.penti_In),
        new("KEY_KAMI", nameof(kami_In), static m => ref m.kami_In),
        new("KEY_KAMI2", nameof(kami2_In), static m => ref m.kami2_In),
        new("KEY_HAKO1", nameof(hako1_In), static m => ref m.hako1_In),
        new("KEY_HAKO2", nameof(hako2_In), static m => ref m.hako2_In),
        new("KEY_PLANT1", nameof(plant1_In), static m => ref m.plant1_In),
        new("KEY_PLANT2", nameof(plant2_In), static m => ref m.plant2_In),
        new("KEY_PLANT3", nameof(plant3_In), static m => ref m.plant3_In),
        new("KEY_PLANT4", nameof(plant4_In), static m => ref m.plant4_In),
        new("KEY_TURUHASI", nameof(Turuhasi_In), static m => ref m.Turuhasi_In),
        new("KEY_ANA", nameof(ana_In), static m => ref m.ana_In),
        new("KEY_HASIGO", nameof(hasigo_In), static m => ref m.hasigo_In),
        new("KEY_ORBAKA", nameof(Orbaka_In), static m => ref m.Orbaka_In),
        new("KEY_ORBAO", nameof(Orbao_In), static m => ref m.Orbao_In),
        new("KEY_KANAGU", nameof(kanagu_In), static m => ref m.kanagu_In),
        new("KEY_HIMO", nameof(himo_In), static m => ref m.himo_In),
    ]);

    /// <summary>Where the selection frame sits for each value of <c>item_Flame_Set</c>; 0 parks it beside the bar.</summary>
    private static readonly Vec2[] FlamePositions =
    [
        new(300, -252),
        new(-143, -264), new(-72, -264), new(0, -264), new(72, -264), new(143, -264),
        new(-143, -339), new(-72, -339), new(0, -339), new(72, -339), new(143, -339),
    ];

    /// <summary>
    /// Filled on the first use of Room and kept from then on, so a later change of conect has no
    /// effect once the lookup has succeeded.
    /// </summary>
    private MoveManager? room;

    /// <summary>The room controller behind <c>conect</c>.</summary>
    internal MoveManager Room => room ??= conect?.Get<MoveManager>()
        ?? throw new InvalidOperationException("ItemManager: the scene object 'MoveManager' carries no MoveManager");

    /// <summary>
    /// The scene lookups here are why the check in Awake lets conect, conect2, conect3 and
    /// audioSource be null.
    /// </summary>
    public override void Start()
    {
        // Overwrites the fields of the 71 table rows with what the store holds; a field without a
        // row is not touched by this.
        Saved.Restore(this, Store);
        // The selection has no row in the saved table, so each start begins with nothing selected
        // and the frame parked.
        item_Flame_Set = 0;
        audioSource = gameObject.Audio;
        conect = FindSceneObject("MoveManager");
        conect2 = FindSceneObject("ButtonPassManager");
        conect3 = FindSceneObject("SikakeManager");
    }

    /// <summary>
    /// Hands over the whole table, so a caller sets its flags first and then calls this once, as
    /// Combine does with Turuhasi_In.
    /// </summary>
    public void Save() => Saved.Save(this, Store);

    /// <summary>Clears the item states and fixture flags; the orb holes and the selection stay.</summary>
    public void All()
    {
        // The fields must be reset before Save runs; the other way round, the store would keep the
        // old game's values.
        Saved.Reset(this);
        Save();
    }

    /// <summary>
    /// The ten touch handlers differ just in the slot number, which counts from 1 as item_Flame_Set
    /// does, because 0 means no selection.
    /// </summary>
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
        // Awake fills slots, so a touch handled before it would index an empty array. Slot k sits
        // at entry k - 1.
        var (icon, pictures) = slots[k - 1];
        // Picture 0 of the slot's list stands for empty, and Update puts it on the icon when
        // SlotPicture gives 0. The test looks at the picture now on the icon, not at the item
        // fields, so a newly gained item can be selected once Update has redrawn the icon. The
        // lists must not use picture 0 again for an item, or that item could not be selected.
        if (!ReferenceEquals(icon.GetPicture(), pictures[0]))
        {
            item_Flame_Set = k;
        }
        // Moves the frame at once instead of waiting for the next Update; after a touch on an
        // empty slot it lands where it already was.
        Flame_Display();
    }

    /// <summary>
    /// Also called by each Update, so code that just sets item_Flame_Set still gets the frame moved
    /// on the next frame.
    /// </summary>
    internal void Flame_Display()
    {
        // The range matches the eleven entries of FlamePositions; any other value leaves the frame
        // where it is instead of failing on the index.
        if (item_Flame_Set is >= 0 and <= 10)
        {
            // For example, selection 7 gives (-72, -339), the second place in the lower row, and 0
            // gives (300, -252).
            Item_Flame.PlaceAt(FlamePositions[item_Flame_Set]);
        }
    }

    /// <summary>
    /// Undoes a selection from code, which a touch on the bar cannot do, and parks the frame at
    /// once.
    /// </summary>
    private void ClearSelection()
    {
        item_Flame_Set = 0;
        Flame_Display();
    }

    /// <summary>
    /// Relies on the first 30 rows of Saved being items 1 to 30 in order: n = 21 reads entry 20,
    /// haveItem21. Nothing checks n, and 31 would reach tanaopen_In, a fixture flag. The result is
    /// a reference, so assigning to it changes the field itself.
    /// </summary>
    private ref int ItemState(int n) => ref Saved[this, n - 1];

    /// <summary>
    /// Just the value 1 counts as held; any other state reads as not held.
    /// </summary>
    private bool Held(int n) => ItemState(n) == 1;

    /// <summary>
    /// Needs the audioSource that Start takes from the game object.
    /// </summary>
    private void Play(SoundClip? clip) => audioSource.PlayOnce(clip);
}
