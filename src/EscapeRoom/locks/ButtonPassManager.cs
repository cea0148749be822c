/*
 * Holds the scene elements, pictures, sounds and the register that the lock panels work on. A
 * touch handler changes an element's picture or visibility, plays a sound and may move buttonNo:
 * dial panels set it to 1 when their answer shows, button panels step it through a sequence. Start
 * must run before a touch, because it fills the audio source and the objects behind the Room and
 * Items lookups.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Locks;

/// <summary>
/// The lock controller: every combination-lock panel of the game scene and the shared code
/// register <c>buttonNo</c>. It never opens a fixture itself; the room controller's openings read
/// the register.
/// </summary>
public sealed partial class ButtonPassManager : Component
{
    /// <summary>
    /// Shared by the panels, so a press starts from whatever value the last panel left. A solved
    /// dial lock leaves 1, which the button rules read as one step done.
    /// </summary>
    public int buttonNo;
    public int[] Tentou1_In = new int[6];
    public int[] Tentou2_In = new int[6];
    public int[] Tentou3_In = new int[6];
    public int[] Tentou4_In = new int[6];
    public int[] Omoteura_In = new int[6];
    /// <summary>
    /// Found by name in Start; Room takes its controller from here once and then keeps it.
    /// </summary>
    public SceneObject? conect;
    public SceneObject? conect2;
    public SceneObject? conect3;
    public SceneObject Button1_Go = null!;
    public SceneObject Button2_Go = null!;
    public SceneObject Button3_Go = null!;
    public SceneObject?[] Change1_Go = new SceneObject?[6];
    public SceneObject?[] Change2_Go = new SceneObject?[4];
    public SceneObject?[] Change3_Go = new SceneObject?[4];
    public SceneObject?[] Change4_Go = new SceneObject?[6];
    public SceneObject?[] Change5_Go = new SceneObject?[4];
    public SceneObject?[] Iroiro1_Go = new SceneObject?[4];
    public SceneObject?[] Iroiro2_Go = new SceneObject?[4];
    public SceneObject?[] Iroiro3_Go = new SceneObject?[4];
    public SceneObject?[] Tentou1_Go = new SceneObject?[6];
    public SceneObject?[] Tentou2_Go = new SceneObject?[6];
    public SceneObject?[] Tentou3_Go = new SceneObject?[6];
    public SceneObject?[] Tentou4_Go = new SceneObject?[6];
    public SceneObject?[] Tika1_Go = new SceneObject?[6];
    public SceneObject?[] Tika2_Go = new SceneObject?[6];
    public SceneObject?[] Tika3_Go = new SceneObject?[6];
    public SceneObject?[] Tika4_Go = new SceneObject?[6];
    public SceneObject?[] Omoteura_Go = new SceneObject?[6];
    public SceneObject Ok_Go = null!;
    /// <summary>
    /// Entry 0 is the idle picture and entry n the one shown while button n flashes.
    /// </summary>
    public Picture?[] Button1_Sp = new Picture?[5];
    public Picture?[] Button2_Sp = new Picture?[5];
    public Picture?[] Button3_Sp = new Picture?[5];
    /// <summary>
    /// The Change1 dials turn through entries 0 to 2; AAPush_OK compares against later entries too.
    /// </summary>
    public Picture?[] Change1_Sp = new Picture?[6];
    public Picture?[] Change2_Sp = new Picture?[6];
    public Picture?[] Change3_Sp = new Picture?[10];
    public Picture?[] Change4_Sp = new Picture?[6];
    public Picture?[] Change5_Sp = new Picture?[6];
    /// <summary>
    /// The Iroiro dials have a list each, so the same entry number can mean a different picture on
    /// each dial.
    /// </summary>
    public Picture?[] Iroiro1_1_Sp = new Picture?[8];
    public Picture?[] Iroiro1_2_Sp = new Picture?[8];
    public Picture?[] Iroiro1_3_Sp = new Picture?[6];
    public Picture?[] Iroiro1_4_Sp = new Picture?[6];
    public Picture?[] Iroiro2_1_Sp = new Picture?[6];
    public Picture?[] Iroiro2_2_Sp = new Picture?[6];
    public Picture?[] Iroiro2_3_Sp = new Picture?[6];
    public Picture?[] Iroiro2_4_Sp = new Picture?[6];
    public Picture?[] Iroiro3_1_Sp = new Picture?[6];
    public Picture?[] Iroiro3_2_Sp = new Picture?[6];
    public Picture?[] Iroiro3_3_Sp = new Picture?[6];
    public Picture?[] Iroiro3_4_Sp = new Picture?[6];
    public SoundClip? push1;
    public SoundClip? unlock;
    public SoundClip? open;
    public SoundClip? get;
    public SoundClip? push2;
    public SoundClip? fire_oto;
    public SoundClip? water_oto;
    public AudioSource audioSource = null!;
}
