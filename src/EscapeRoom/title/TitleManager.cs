using EscapeRoom.Platform;

namespace EscapeRoom.Title;

/// <summary>
/// The title screen: the loading picture, the fade-in, new game (with a confirmation over a saved
/// game), continue, and the delayed switch to the game scene.
/// </summary>
public sealed class TitleManager : Component
{
    public AudioSource audioSource = null!;
    public SoundClip? GAME;
    public SoundClip? push2;
    public SoundClip? song1;
    public int Date2;
    public SceneObject Fadewall = null!;
    public SceneObject NewGameCheck = null!;
    public SceneObject Load_Gamen = null!;
    public SceneObject Fadeinwall = null!;

    public override void Start()
    {
        if (Store.ReadInt("KEY_DATE2", 0) == 1)
        {
            Date2 = 1;
        }
        audioSource = gameObject.Audio;
        ScheduleStep(nameof(LoadDelete), 5f);
    }

    public void PushNewGame()
    {
        if (Date2 != 0)
        {
            NewGameCheck.SetShown(true);
            audioSource.PlayOnce(push2);
            return;
        }
        StartNewGame();
    }

    public void NewGameCheck_Yes()
    {
        StartNewGame();
        NewGameCheck.SetShown(false);
    }

    public void NewGameCheck_No()
    {
        NewGameCheck.SetShown(false);
        audioSource.PlayOnce(push2);
    }

    public void PushLoadGame()
    {
        if (Date2 != 1)
        {
            return;
        }
        audioSource.PlayOnce(GAME);
        ScheduleStep(nameof(GAMESCENE), 5f);
        Fadewall.SetShown(true);
        NewGameCheck.SetShown(false);
    }

    public void AAPush_Puraibasi() => OpenLink(BuildSettings.PrivacyLink);

    public void Song1() => audioSource.PlayOnce(song1);

    // The store is emptied before the one title key goes in, so the game scene restores every game key as 0.
    private void StartNewGame()
    {
        Store.EraseAll();
        audioSource.PlayOnce(GAME);
        ScheduleStep(nameof(GAMESCENE), 5f);
        Fadewall.SetShown(true);
        Date2 = 1;
        Store.WriteInt("KEY_DATE2", 1);
    }

    private void LoadDelete()
    {
        Load_Gamen.SetShown(false);
        Fadeinwall.SetShown(true);
        ScheduleStep(nameof(FadeinDelete), 2.5f);
    }

    private void FadeinDelete() => Fadeinwall.SetShown(false);

    private void GAMESCENE() => SwitchScene("GameScene");
}
