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
    public int orbaokubomi_In;
    public int tree_In;
    public int mizu_In;
    public int madosita_In;
    public int BGM_In;
    public int NoBack_In;
    public AudioSource audioSource = null!;
    public int door;
    public string wallNo = "";
    public SceneObject move = null!;
    public SceneObject LeftRightBack = null!;
    public SceneObject? conect;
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
    public Picture?[] Fade_Sp = new Picture?[14];
    public Picture?[] Fade2_Sp = new Picture?[14];
    public Picture?[] Book1_Sp = new Picture?[10];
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

    public override void Start()
    {
        t1open = SavedKeys.Restore(Store.ReadInt("KEY_T1OPEN", 0));
        t2open = SavedKeys.Restore(Store.ReadInt("KEY_T2OPEN", 0));
        t3open = SavedKeys.Restore(Store.ReadInt("KEY_T3OPEN", 0));
        t4open = SavedKeys.Restore(Store.ReadInt("KEY_T4OPEN", 0));
        t5open = SavedKeys.Restore(Store.ReadInt("KEY_T5OPEN", 0));
        t6open = SavedKeys.Restore(Store.ReadInt("KEY_T6OPEN", 0));
        t7open = SavedKeys.Restore(Store.ReadInt("KEY_T7OPEN", 0));
        t8open = SavedKeys.Restore(Store.ReadInt("KEY_T8OPEN", 0));
        t9open = SavedKeys.Restore(Store.ReadInt("KEY_T9OPEN", 0));
        t10open = SavedKeys.Restore(Store.ReadInt("KEY_T10OPEN", 0));
        t11open = SavedKeys.Restore(Store.ReadInt("KEY_T11OPEN", 0));
        t12open = SavedKeys.Restore(Store.ReadInt("KEY_T12OPEN", 0));
        t13open = SavedKeys.Restore(Store.ReadInt("KEY_T13OPEN", 0));
        t14open = SavedKeys.Restore(Store.ReadInt("KEY_T14OPEN", 0));
        t15open = SavedKeys.Restore(Store.ReadInt("KEY_T15OPEN", 0));
        t16open = SavedKeys.Restore(Store.ReadInt("KEY_T16OPEN", 0));
        t17open = SavedKeys.Restore(Store.ReadInt("KEY_T17OPEN", 0));
        t18open = SavedKeys.Restore(Store.ReadInt("KEY_T18OPEN", 0));
        t19open = SavedKeys.Restore(Store.ReadInt("KEY_T19OPEN", 0));
        t20open = SavedKeys.Restore(Store.ReadInt("KEY_T20OPEN", 0));
        t21open = SavedKeys.Restore(Store.ReadInt("KEY_T21OPEN", 0));
        t22open = SavedKeys.Restore(Store.ReadInt("KEY_T22OPEN", 0));
        t23open = SavedKeys.Restore(Store.ReadInt("KEY_T23OPEN", 0));
        t24open = SavedKeys.Restore(Store.ReadInt("KEY_T24OPEN", 0));
        t25open = SavedKeys.Restore(Store.ReadInt("KEY_T25OPEN", 0));
        kakure_In = SavedKeys.Restore(Store.ReadInt("KEY_KAKURE", 0));
        orbaokubomi_In = SavedKeys.Restore(Store.ReadInt("KEY_ORBAOKUBOMI", 0));
        tree_In = SavedKeys.Restore(Store.ReadInt("KEY_TREE", 0));
        mizu_In = SavedKeys.Restore(Store.ReadInt("KEY_MIZU", 0));
        madosita_In = SavedKeys.Restore(Store.ReadInt("KEY_MADOSITA", 0));
        audioSource = gameObject.Audio;
        conect = FindSceneObject("SikakeManager");
        conect2 = FindSceneObject("ItemManager");
        conect3 = FindSceneObject("ButtonPassManager");
        wallNo = "WALL_FRONT";
        Display();
    }

    public override void Update()
    {
        POrbAo_Go.PlaceAt(wallNo == "ORBAOKUBOMI" && orbaokubomi_In == 0 ? 0 : 2000, 312);
        PMadosita_Go.PlaceAt(wallNo == "MADONAKASITA" && madosita_In == 0 ? 0 : 2000, 312);
        PMadosita2_Go.PlaceAt(wallNo == "WALL_FRONT" && madosita_In == 0 ? 0 : 2000, 312);
        SaveRoomFlags();
        LeftRightBack.PlaceAt(IsWall(wallNo) ? 0 : -500, -170);
        BGM.SetShown(BGM_In == 0);
        BGM2.SetShown(BGM_In != 0);
        No_Back.SetShown(NoBack_In == 1);
        Tree_Go.SetShown(tree_In == 1);
        Mizu_Go.SetShown(mizu_In == 1);
        T13open_go.SetShown(t13open == 1);
        T4open_go.SetShown(t4open == 1);
    }

    /// <summary>Resets the saved room flags; the zeros reach the store with the next frame.</summary>
    public void All()
    {
        t1open = 0;
        t2open = 0;
        t3open = 0;
        t4open = 0;
        t5open = 0;
        t6open = 0;
        t7open = 0;
        t8open = 0;
        t9open = 0;
        t10open = 0;
        t11open = 0;
        t12open = 0;
        t13open = 0;
        t14open = 0;
        t15open = 0;
        t16open = 0;
        t17open = 0;
        t18open = 0;
        t19open = 0;
        t20open = 0;
        t21open = 0;
        t22open = 0;
        t23open = 0;
        t24open = 0;
        t25open = 0;
        kakure_In = 0;
        orbaokubomi_In = 0;
        tree_In = 0;
        mizu_In = 0;
        madosita_In = 0;
    }

    private void SaveRoomFlags()
    {
        Store.WriteInt("KEY_T1OPEN", t1open);
        Store.WriteInt("KEY_T2OPEN", t2open);
        Store.WriteInt("KEY_T3OPEN", t3open);
        Store.WriteInt("KEY_T4OPEN", t4open);
        Store.WriteInt("KEY_T5OPEN", t5open);
        Store.WriteInt("KEY_T6OPEN", t6open);
        Store.WriteInt("KEY_T7OPEN", t7open);
        Store.WriteInt("KEY_T8OPEN", t8open);
        Store.WriteInt("KEY_T9OPEN", t9open);
        Store.WriteInt("KEY_T10OPEN", t10open);
        Store.WriteInt("KEY_T11OPEN", t11open);
        Store.WriteInt("KEY_T12OPEN", t12open);
        Store.WriteInt("KEY_T13OPEN", t13open);
        Store.WriteInt("KEY_T14OPEN", t14open);
        Store.WriteInt("KEY_T15OPEN", t15open);
        Store.WriteInt("KEY_T16OPEN", t16open);
        Store.WriteInt("KEY_T17OPEN", t17open);
        Store.WriteInt("KEY_T18OPEN", t18open);
        Store.WriteInt("KEY_T19OPEN", t19open);
        Store.WriteInt("KEY_T20OPEN", t20open);
        Store.WriteInt("KEY_T21OPEN", t21open);
        Store.WriteInt("KEY_T22OPEN", t22open);
        Store.WriteInt("KEY_T23OPEN", t23open);
        Store.WriteInt("KEY_T24OPEN", t24open);
        Store.WriteInt("KEY_T25OPEN", t25open);
        Store.WriteInt("KEY_KAKURE", kakure_In);
        Store.WriteInt("KEY_ORBAOKUBOMI", orbaokubomi_In);
        Store.WriteInt("KEY_TREE", tree_In);
        Store.WriteInt("KEY_MIZU", mizu_In);
        Store.WriteInt("KEY_MADOSITA", madosita_In);
    }

    private void Play(SoundClip? clip) => audioSource.PlayOnce(clip);
}
