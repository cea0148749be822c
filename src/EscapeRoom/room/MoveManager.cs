/*
 * Holds the room's state, mainly wallNo and the integer flags, and carries it to the scene and the
 * store. Start restores the saved flags, finds the neighbouring controllers' objects and draws the
 * front wall. After that, Update derives positions and visibility from the fields in each frame
 * and saves the flags, so an operation that changes a field needs no scene call for the objects
 * handled there. The view itself is drawn by Display, which has to be called or scheduled after
 * wallNo changes.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.State;

namespace EscapeRoom.Room;

/// <summary>
/// The room controller: the current view, the lock and room flags, and everything the room
/// panel shows. Other controllers read and write its public fields directly.
/// </summary>
public sealed partial class MoveManager : Component
{
    /// <summary>
    /// Lock flags hold 0 for closed and 1 for opened. They are fields and not properties because
    /// Saved and Openings take references to them.
    /// </summary>
    public int t1open;
    public int t2open;
    public int t3open;
    public int t4open;
    public int t5open;
    public int t6open;
    public int t7open;
    public int t8open;
    public int t9open;
    public int t10open;
    public int t11open;
    public int t12open;
    public int t13open;
    /// <summary>
    /// Openings has rows for t1open to t13open only, but the flags from here on are saved, restored
    /// and reset in the same way.
    /// </summary>
    public int t14open;
    public int t15open;
    public int t16open;
    public int t17open;
    public int t18open;
    public int t19open;
    public int t20open;
    public int t21open;
    public int t22open;
    public int t23open;
    public int t24open;
    public int t25open;
    public int kakure_In;
    /// <summary>
    /// While this is 0, POrbAo_Go appears in the ORBAOKUBOMI view; any other value keeps it away.
    /// </summary>
    public int orbaokubomi_In;
    /// <summary>
    /// Fade2Step swaps this between 0 and 1 at the darkest picture, if the view is then TOUUE1.
    /// </summary>
    public int tree_In;
    /// <summary>
    /// Swapped like tree_In, but in the HANA view.
    /// </summary>
    public int mizu_In;
    public int madosita_In;
    /// <summary>
    /// Zero selects BGM and any other value BGM2. It has no entry in Saved, so Start does not
    /// restore it.
    /// </summary>
    public int BGM_In;
    /// <summary>
    /// Set to 1 when a fade or the light sequence begins and back to 0 by its last step; Update
    /// shows No_Back in between. The door sequence does not touch it.
    /// </summary>
    public int NoBack_In;
    public AudioSource audioSource = null!;
    public int door;
    /// <summary>
    /// Name of the current view. It is compared as an exact string, so a misspelt name matches no
    /// case and raises no error.
    /// </summary>
    public string wallNo = "";
    public SceneObject move = null!;
    public SceneObject LeftRightBack = null!;
    public SceneObject? conect;
    /// <summary>
    /// Items reads this on first use and keeps the controller it finds, so assigning another object
    /// later has no effect on Items.
    /// </summary>
    public SceneObject? conect2;
    public SceneObject? conect3;
    public SceneObject Clear_fadeout = null!;
    public SceneObject Clear_fadein = null!;
    public SceneObject Title_Clear = null!;
    public SceneObject OPENURL_Gamen = null!;
    public SceneObject Congratulation = null!;
    public SceneObject BGM = null!;
    public SceneObject BGM2 = null!;
    public SceneObject DoorMove_Go = null!;
    public SceneObject No_Back = null!;
    public SceneObject Fade_Go = null!;
    public SceneObject Fade2_Go = null!;
    public SceneObject Book1_Go = null!;
    public SceneObject POrbAo_Go = null!;
    public SceneObject PMadosita_Go = null!;
    public SceneObject PMadosita2_Go = null!;
    public SceneObject Light_Go = null!;
    public SceneObject Tree_Go = null!;
    public SceneObject Mizu_Go = null!;
    public SceneObject T13open_go = null!;
    public SceneObject T4open_go = null!;
    public Picture?[] DoorMove_Sp = new Picture?[6];
    /// <summary>
    /// Fourteen pictures serve steps 0 to 26: step 13 shows entry 13, step 14 shows 26 - 14 = 12,
    /// and step 26 shows entry 0 again. Awake checks the length, not whether entries are null.
    /// </summary>
    public Picture?[] Fade_Sp = new Picture?[14];
    public Picture?[] Fade2_Sp = new Picture?[14];
    /// <summary>
    /// TurnPage finds the current page by reference and takes the first match, so a picture used in
    /// two entries would count as the earlier page.
    /// </summary>
    public Picture?[] Book1_Sp = new Picture?[10];
    /// <summary>
    /// LightSteps indexes this array with values from 0 to 5, hence the six entries that Awake
    /// demands.
    /// </summary>
    public Picture?[] Light_Sp = new Picture?[6];
    public SoundClip? unlock;
    public SoundClip? open;
    public SoundClip? get;
    public SoundClip? push1;
    public SoundClip? push2;
    public SoundClip? lastunlock;
    public SoundClip? tetugousi_Oto;
    public SoundClip? clearsong;
    public SoundClip? book_Oto;
    public SoundClip? Gi_Oto;
    public SoundClip? Kusa_Oto;
    public SoundClip? Kaidan_Oto;
    public SoundClip? fire_Oto;

    private ItemManager? items;
    private ButtonPassManager? locks;

    /// <summary>The inventory controller behind <c>conect2</c>.</summary>
    internal ItemManager Items => items ??= conect2?.Get<ItemManager>()
        ?? throw new InvalidOperationException("MoveManager: the scene object 'ItemManager' carries no ItemManager");

    /// <summary>The lock controller behind <c>conect3</c>.</summary>
    internal ButtonPassManager Locks => locks ??= conect3?.Get<ButtonPassManager>()
        ?? throw new InvalidOperationException("MoveManager: the scene object 'ButtonPassManager' carries no ButtonPassManager");

    /// <summary>
    /// The room's saved flags, one line a key, in store order: Start restores them, All resets them
    /// for a new game, and every frame writes them back.
    /// </summary>
    public static readonly SavedTable<MoveManager> Saved = new(
    [
        new("KEY_T1OPEN", nameof(t1open), static m => ref m.t1open),
        new("KEY_T2OPEN", nameof(t2open), static m => ref m.t2open),
        new("KEY_T3OPEN", nameof(t3open), static m => ref m.t3open),
        new("KEY_T4OPEN", nameof(t4open), static m => ref m.t4open),
        new("KEY_T5OPEN", nameof(t5open), static m => ref m.t5open),
        new("KEY_T6OPEN", nameof(t6open), static m => ref m.t6open),
        new("KEY_T7OPEN", nameof(t7open), static m => ref m.t7open),
        new("KEY_T8OPEN", nameof(t8open), static m => ref m.t8open),
        new("KEY_T9OPEN", nameof(t9open), static m => ref m.t9open),
        new("KEY_T10OPEN", nameof(t10open), static m => ref m.t10open),
        new("KEY_T11OPEN", nameof(t11open), static m => ref m.t11open),
        new("KEY_T12OPEN", nameof(t12open), static m => ref m.t12open),
        new("KEY_T13OPEN", nameof(t13open), static m => ref m.t13open),
        new("KEY_T14OPEN", nameof(t14open), static m => ref m.t14open),
        new("KEY_T15OPEN", nameof(t15open), static m => ref m.t15open),
        new("KEY_T16OPEN", nameof(t16open), static m => ref m.t16open),
        new("KEY_T17OPEN", nameof(t17open), static m => ref m.t17open),
        new("KEY_T18OPEN", nameof(t18open), static m => ref m.t18open),
        new("KEY_T19OPEN", nameof(t19open), static m => ref m.t19open),
        new("KEY_T20OPEN", nameof(t20open), static m => ref m.t20open),
        new("KEY_T21OPEN", nameof(t21open), static m => ref m.t21open),
        new("KEY_T22OPEN", nameof(t22open), static m => ref m.t22open),
        new("KEY_T23OPEN", nameof(t23open), static m => ref m.t23open),
        new("KEY_T24OPEN", nameof(t24open), static m => ref m.t24open),
        new("KEY_T25OPEN", nameof(t25open), static m => ref m.t25open),
        new("KEY_KAKURE", nameof(kakure_In), static m => ref m.kakure_In),
        new("KEY_ORBAOKUBOMI", nameof(orbaokubomi_In), static m => ref m.orbaokubomi_In),
        new("KEY_TREE", nameof(tree_In), static m => ref m.tree_In),
        new("KEY_MIZU", nameof(mizu_In), static m => ref m.mizu_In),
        new("KEY_MADOSITA", nameof(madosita_In), static m => ref m.madosita_In),
    ]);

    /// <summary>
    /// Restoring comes first so that Display already runs with the saved flags. The view is not
    /// saved, so each start begins at WALL_FRONT.
    /// </summary>
    public override void Start()
    {
        Saved.Restore(this, Store);
        audioSource = gameObject.Audio;
        conect = FindSceneObject("SikakeManager");
        conect2 = FindSceneObject("ItemManager");
        conect3 = FindSceneObject("ButtonPassManager");
        wallNo = "WALL_FRONT";
        Display();
    }

    /// <summary>
    /// Everything here is recomputed from the fields, so a restored flag such as t13open shows its
    /// object without the opening being played again.
    /// </summary>
    public override void Update()
    {
        // The object is moved aside to x = 2000, not hidden: in ORBAOKUBOMI with the flag at 0 it
        // stands at x = 0, otherwise at 2000.
        POrbAo_Go.PlaceAt(wallNo == "ORBAOKUBOMI" && orbaokubomi_In == 0 ? 0 : 2000, 312);
        PMadosita_Go.PlaceAt(wallNo == "MADONAKASITA" && madosita_In == 0 ? 0 : 2000, 312);
        // Uses the same flag as PMadosita_Go in a different view, so setting madosita_In removes
        // both pictures.
        PMadosita2_Go.PlaceAt(wallNo == "WALL_FRONT" && madosita_In == 0 ? 0 : 2000, 312);
        SaveRoomFlags();
        LeftRightBack.PlaceAt(IsWall(wallNo) ? 0 : -500, -170);
        // The two tests are opposites, so exactly one of BGM and BGM2 is shown.
        BGM.SetShown(BGM_In == 0);
        BGM2.SetShown(BGM_In != 0);
        No_Back.SetShown(NoBack_In == 1);
        Tree_Go.SetShown(tree_In == 1);
        Mizu_Go.SetShown(mizu_In == 1);
        T13open_go.SetShown(t13open == 1);
        T4open_go.SetShown(t4open == 1);
    }

    /// <summary>Resets the saved room flags; the zeros reach the store with the next frame.</summary>
    public void All() => Saved.Reset(this);

    private void SaveRoomFlags() => Saved.Save(this, Store);

    /// <summary>
    /// Needs audioSource, which Start assigns, so it must not be called earlier.
    /// </summary>
    private void Play(SoundClip? clip) => audioSource.PlayOnce(clip);
}
