using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Help;

/// <summary>
/// One step of the level as the hints know it: where it is done, which steps must be done first,
/// how to tell from the state that it is done, and three ever plainer texts about it.
/// A step without a place is done on the item bar.
/// </summary>
public sealed record HintStep(string Name, string? Place, string[] Needs, Func<bool> Done, string Nudge, string Where, string Answer)
{
    public string Text(int level) => level switch
    {
        1 => Nudge,
        2 => Where,
        _ => Answer,
    };

    public override string ToString() => Name;
}

/// <summary>
/// The hint lamp: works out the next useful thing to do from the state (the level's steps as a
/// dependency graph) and shows it on a card, one step plainer at each touch of "more".
/// </summary>
public sealed class HintManager : Component, IDismissible
{
    public const int Levels = 3;

    private int[][] needs = [];
    private bool[] done = [];

    /// <summary>The level's steps, in the order the level design tells them.</summary>
    public IReadOnlyList<HintStep> Steps { get; private set; } = [];

    /// <summary>The card over the room view; parked off the canvas while closed.</summary>
    public SceneObject Card = null!;

    /// <summary>The card's three rows, one per level of the hint.</summary>
    public SceneObject[] Lines = [];

    /// <summary>The "more" button, hidden once the answer shows.</summary>
    public SceneObject More = null!;

    /// <summary>Shown when nothing is left to hint (the game is as good as won).</summary>
    public Picture? NothingLeft;

    /// <summary>The text pictures: step s, level l (1 to 3) at s * 3 + l - 1.</summary>
    public Picture?[] LinePictures = [];

    public MoveManager Room = null!;
    public ItemManager Items = null!;
    public JournalManager Journal = null!;

    /// <summary>Name of the step on the card ("" while closed or when none is left), and how much of it shows.</summary>
    public string HintStepName = "";
    public int HintLevel;
    public int HintOpen;

    /// <summary>Where the card lies open (over the room view) and where it waits, off the canvas.</summary>
    public Vec2 OpenAt;
    public Vec2 ParkedAt = new(-1000, 0);

    /// <summary>Sets the steps; a need naming no step is a broken scene and fails here, at build time.</summary>
    public void SetSteps(IReadOnlyList<HintStep> steps)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < steps.Count; i++)
        {
            if (!index.TryAdd(steps[i].Name, i))
            {
                throw new InvalidOperationException($"two hint steps are named '{steps[i].Name}'");
            }
        }
        needs = new int[steps.Count][];
        for (int i = 0; i < steps.Count; i++)
        {
            needs[i] = [.. steps[i].Needs.Select(n => index.TryGetValue(n, out var k) && k < i
                ? k
                : throw new InvalidOperationException($"hint step '{steps[i].Name}' needs '{n}', which is no earlier step"))];
        }
        Steps = steps;
        done = new bool[steps.Count];
    }

    /// <summary>
    /// Which steps count as done: those the state shows done, and those no longer of use because
    /// every step that needs them is done (the tiles once lock 2 is open, the vase once lock 9 is).
    /// </summary>
    public IReadOnlyList<bool> Progress()
    {
        for (int i = Steps.Count - 1; i >= 0; i--)
        {
            bool used = false, allUsed = true;
            for (int j = i + 1; j < Steps.Count; j++)
            {
                if (Array.IndexOf(needs[j], i) >= 0)
                {
                    used = true;
                    allUsed &= done[j];
                }
            }
            done[i] = (used && allUsed) || Steps[i].Done();
        }
        return done;
    }

    /// <summary>
    /// The next useful thing to do now: a step not done whose needs are all done; of those, one
    /// in the view the player stands in, else the first in the level's order.
    /// </summary>
    public HintStep? Next()
    {
        Progress();
        HintStep? first = null;
        for (int i = 0; i < Steps.Count; i++)
        {
            if (done[i] || !needs[i].All(k => done[k]))
            {
                continue;
            }
            if (Steps[i].Place == Room.wallNo)
            {
                return Steps[i];
            }
            first ??= Steps[i];
        }
        return first;
    }

    /// <summary>
    /// The lamp: opens the card (or closes it when open) on the next useful step; the same step keeps what was already
    /// shown. One card at a time: the journal and the item's Look view close first.
    /// </summary>
    public void Push_Hint()
    {
        if (HintOpen == 1)
        {
            Push_Hint_End();
            return;
        }
        if (Room.NoBack_In == 1)
        {
            return;
        }
        Journal.Push_Journal_End();
        Items.Push_About_Item_End();
        var step = Next();
        var name = step?.Name ?? "";
        if (name != HintStepName || HintLevel == 0)
        {
            HintStepName = name;
            HintLevel = 1;
        }
        HintOpen = 1;
        Card.PlaceAt(OpenAt);
        HideCaption();
        Show();
    }

    /// <summary>The item's Look view opened from the bar lies under the card: the newer one wins.</summary>
    public override void Update()
    {
        if (HintOpen == 1 && Items.Item_Panel.Position.X == 0)
        {
            Push_Hint_End();
        }
    }

    /// <summary>One level plainer, up to the answer.</summary>
    public void Push_Hint_More()
    {
        if (HintOpen == 1 && HintLevel < Levels && HintStepName.Length > 0)
        {
            HintLevel++;
            Show();
        }
    }

    private CaptionBox? caption;

    /// <summary>A caption still fading over the room would lie over the card's head: the card takes it down.</summary>
    private void HideCaption() => (caption ??= FindSceneObject("Caption")?.Get<CaptionBox>())?.Hide();

    public bool IsOpen => HintOpen == 1;

    public void Dismiss() => Push_Hint_End();

    public void Push_Hint_End()
    {
        HintOpen = 0;
        Card.PlaceAt(ParkedAt);
    }

    private void Show()
    {
        int s = IndexOf(HintStepName);
        for (int l = 1; l <= Lines.Length; l++)
        {
            var line = Lines[l - 1];
            if (s < 0)
            {
                line.SetShown(l == 1);
                line.SetPicture(NothingLeft);
                continue;
            }
            line.SetShown(l <= HintLevel);
            line.SetPicture(LinePictures[s * Levels + l - 1]);
        }
        More.SetShown(s >= 0 && HintLevel < Levels);
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < Steps.Count; i++)
        {
            if (Steps[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
