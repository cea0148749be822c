using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Locks;

// What every panel shares: the lookups, the OK button and small helpers over elements and lists.
public sealed partial class ButtonPassManager
{
    private const float FlashSeconds = 0.2f;

    private MoveManager? room;
    private ItemManager? items;

    /// <summary>The room controller behind <c>conect</c>, whose flags make panels inert.</summary>
    internal MoveManager Room => room ??= conect?.Get<MoveManager>()
        ?? throw new InvalidOperationException("ButtonPassManager: the scene object 'MoveManager' carries no MoveManager");

    /// <summary>The inventory controller behind <c>conect2</c>.</summary>
    internal ItemManager Items => items ??= conect2?.Get<ItemManager>()
        ?? throw new InvalidOperationException("ButtonPassManager: the scene object 'ItemManager' carries no ItemManager");

    public override void Start()
    {
        audioSource = gameObject.Audio;
        conect = FindSceneObject("MoveManager");
        conect2 = FindSceneObject("ItemManager");
        conect3 = FindSceneObject("SikakeManager");
    }

    public void AAPush_OK()
    {
        Ok_Go.SetShown(true);
        // Entries 3, 2, 5 and 7: pictures that Change1's own turn never reaches.
        if (Shows(Change1_Go, 0, Change1_Sp, 3) && Shows(Change1_Go, 1, Change1_Sp, 2)
            && Shows(Change1_Go, 2, Change1_Sp, 5) && Shows(Change1_Go, 3, Change1_Sp, 7))
        {
            buttonNo = 1;
        }
        Play(push1);
        ScheduleStep(nameof(CHANGE1_MODORU), FlashSeconds);
    }

    public void CHANGE1_MODORU() => Ok_Go.SetShown(false);

    private void Play(SoundClip? clip) => audioSource.PlayOnce(clip);

    private static Picture? At(Picture?[] list, int i) => (uint)i < (uint)list.Length ? list[i] : null;

    private static SceneObject? At(SceneObject?[] elements, int i) => (uint)i < (uint)elements.Length ? elements[i] : null;

    /// <summary>Whether element <paramref name="e"/> shows the very picture at entry <paramref name="entry"/> of the list.</summary>
    private static bool Shows(SceneObject?[] elements, int e, Picture?[] list, int entry) =>
        At(list, entry) is { } p && At(elements, e) is { } o && ReferenceEquals(o.GetPicture(), p);

    private static void SetShown(SceneObject?[] elements, int count, bool shown)
    {
        for (int i = 0; i < count; i++)
        {
            At(elements, i)?.SetShown(shown);
        }
    }
}
