using EscapeRoom.Platform;

namespace EscapeRoom.Room;

public sealed partial class MoveManager
{
    /// <summary>Where the first fade takes the player at its darkest picture, tested in this order; any other view stays.</summary>
    public static readonly (string From, string To)[] FadeMoves =
    [
        ("TOUORI", "TOUUE1"),
        ("TOU2", "WALL_BACK"),
        ("HIBI", "WALL_BACK"),
        ("TOU1", "TOUUE2"),
        ("TOUUE1", "TOU2"),
        ("MADO1", "TOUORI"),
    ];

    /// <summary>The light: picture of <c>Light_Sp</c> shown by each step, and the delay before the next (none after the last).</summary>
    public static readonly (int Picture, float Next)[] LightSteps =
    [
        (5, 0.2f),
        (0, 0.5f),
        (1, 0.8f),
        (2, 0.8f),
        (3, 0.8f),
        (4, 0.8f),
        (1, 0.8f),
        (2, 0.8f),
        (0, 0f),
    ];

    /// <summary>Book page shown after each touch, by the page shown before it.</summary>
    public static readonly int[] BookForward = [1, 2, 3, 4, 5, 6, 7, 8, 9, 0];
    public static readonly int[] BookBackward = [1, 0, 1, 2, 3, 4, 5, 6, 7, 8];

    private const float FadeDelay = 0.02f;
    private const int FadeMiddle = 13;
    private const int FadeLast = 26;
    private const float DoorStartDelay = 0.18f;
    private const float DoorFrameDelay = 0.2f;
    private const int DoorLast = 5;

    // Step names built once, so that a running chain allocates nothing.
    private static readonly string[] FadeNames = StepNames("FADE_", FadeLast);
    private static readonly string[] Fade2Names = StepNames("FADE2_", FadeLast);
    private static readonly string[] LightNames = StepNames("AALight_", LightSteps.Length - 1);
    private static readonly string[] DoorNames = StepNames("MOVE_", DoorLast);

    public MoveManager()
    {
        for (int k = 1; k <= FadeLast; k++)
        {
            int step = k;
            RegisterStep(FadeNames[k], () => FadeStep(step));
            RegisterStep(Fade2Names[k], () => Fade2Step(step));
        }
        for (int k = 1; k < LightSteps.Length; k++)
        {
            int step = k;
            RegisterStep(LightNames[k], () => LightStep(step));
        }
        for (int k = 1; k <= DoorLast; k++)
        {
            int step = k;
            RegisterStep(DoorNames[k], () => DoorStep(step));
        }
    }

    /// <summary>A scene whose sequence lists are too short, or whose elements show no picture, fails here, not mid-animation.</summary>
    public override void Awake()
    {
        RequireSequence(nameof(Fade_Go), Fade_Go, Fade_Sp, 14);
        RequireSequence(nameof(Fade2_Go), Fade2_Go, Fade2_Sp, 14);
        RequireSequence(nameof(Light_Go), Light_Go, Light_Sp, 6);
        RequireSequence(nameof(DoorMove_Go), DoorMove_Go, DoorMove_Sp, 6);
        RequireSequence(nameof(Book1_Go), Book1_Go, Book1_Sp, 10);
    }

    private static void RequireSequence(string name, SceneObject? element, Picture?[] pictures, int length)
    {
        if (element?.Image is null)
        {
            throw new InvalidOperationException($"MoveManager: '{name}' must be a picture element of the scene");
        }
        if (pictures.Length < length)
        {
            throw new InvalidOperationException($"MoveManager: the pictures of '{name}' need {length} entries, the scene gives {pictures.Length}");
        }
    }

    /// <summary>The fade overlay goes dark, the player moves at the darkest picture, and it clears again.</summary>
    public void AAAFADE_0()
    {
        NoBack_In = 1;
        Fade_Go.SetPicture(Fade_Sp[0]);
        ScheduleStep(FadeNames[1], FadeDelay);
    }

    /// <summary>The same fade on the second overlay; at its darkest the tree or the water in the vase changes.</summary>
    public void AAAFADE2_0()
    {
        NoBack_In = 1;
        Fade2_Go.SetPicture(Fade2_Sp[0]);
        ScheduleStep(Fade2Names[1], FadeDelay);
    }

    public void AALight_0() => LightStep(0);

    public void AButton_Move()
    {
        Play(open);
        ScheduleStep(DoorNames[1], DoorStartDelay);
    }

    public void AAPush_Book1_1() => TurnPage(BookForward);

    public void AAPush_Book1_2() => TurnPage(BookBackward);

    /// <summary>Pictures 0 up to 13 and back down to 0, one step a picture.</summary>
    private static int FadePicture(int step) => step <= FadeMiddle ? step : FadeLast - step;

    private void FadeStep(int k)
    {
        Fade_Go.SetPicture(Fade_Sp[FadePicture(k)]);
        if (k < FadeLast)
        {
            ScheduleStep(FadeNames[k + 1], FadeDelay);
        }
        if (k == FadeMiddle)
        {
            foreach (var (from, to) in FadeMoves)
            {
                if (wallNo == from)
                {
                    wallNo = to;
                    break;
                }
            }
            Display();
        }
        if (k == FadeLast)
        {
            NoBack_In = 0;
        }
    }

    private void Fade2Step(int k)
    {
        Fade2_Go.SetPicture(Fade2_Sp[FadePicture(k)]);
        if (k < FadeLast)
        {
            ScheduleStep(Fade2Names[k + 1], FadeDelay);
        }
        if (k == FadeMiddle)
        {
            Display();
            if (wallNo == "TOUUE1")
            {
                tree_In = Toggled(tree_In);
            }
            if (wallNo == "HANA")
            {
                mizu_In = Toggled(mizu_In);
            }
        }
        if (k == FadeLast)
        {
            NoBack_In = 0;
        }
    }

    /// <summary>1 and 0 swap; anything else is left as it is.</summary>
    private static int Toggled(int flag) => flag switch
    {
        1 => 0,
        0 => 1,
        _ => flag,
    };

    private void LightStep(int k)
    {
        var (picture, next) = LightSteps[k];
        if (k == 0)
        {
            NoBack_In = 1;
        }
        Light_Go.SetPicture(Light_Sp[picture]);
        if (k < LightSteps.Length - 1)
        {
            ScheduleStep(LightNames[k + 1], next);
        }
        else
        {
            NoBack_In = 0;
        }
    }

    /// <summary>The door swings open frame by frame and stays open on its last picture.</summary>
    private void DoorStep(int k)
    {
        if (k == 1)
        {
            Display();
        }
        DoorMove_Go.SetPicture(DoorMove_Sp[k]);
        if (k < DoorLast)
        {
            ScheduleStep(DoorNames[k + 1], DoorFrameDelay);
        }
        if (k == 1)
        {
            Play(Gi_Oto);
        }
    }

    private void TurnPage(int[] next)
    {
        var shown = Book1_Go.GetPicture();
        for (int i = 0; i < next.Length; i++)
        {
            if (ReferenceEquals(Book1_Sp[i], shown))
            {
                Book1_Go.SetPicture(Book1_Sp[next[i]]);
                break;
            }
        }
        Play(book_Oto);
    }

    private static string[] StepNames(string stem, int last)
    {
        var names = new string[last + 1];
        for (int k = 1; k <= last; k++)
        {
            names[k] = stem + k;
        }
        names[0] = stem + "0";
        return names;
    }
}
