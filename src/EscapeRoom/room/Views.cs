/*
 * Keeps the map of the room's views and moves the player between them by sliding one large panel
 * behind a fixed window. The static tables give each view a cell and each close-up a parent, and
 * they are turned into lookups once, when the type initialises. The button handlers share
 * `wallNo`, the current view's name: each changes it if a move exists, then calls `Display`, which
 * shifts `move` to match. The scene builder lays out its cells from `Cells` and `RowY` and assigns
 * `move`, which has to happen before `Display` can place a known view.
 */
namespace EscapeRoom.Room;

public sealed partial class MoveManager
{
    /// <summary>Panel y of each row; row 0 to row 1 is 716, every later step 600.</summary>
    public static readonly float[] RowY = [0, 716, 1316, 1916, 2516];

    /// <summary>The views by row, each row in column order from column 0 (null: no view in that cell).</summary>
    public static readonly string?[][] ViewRows =
    [
        ["WALL_FRONT", "HANA", "HANA1", "HANA2", "HANAPASS", "HANAPASSUP", "HANAPASSOPEN", "HONDANA", "DESK", "SUKETI",
            "KUREYON", "KUREYONOPEN", "EPASS", "EPASSOPEN"],
        ["WALL_RIGHT", "BOOK", "BOOKPASS", "BOOKPASSUP", "BOOKPASSOPEN", "ORBAKA", "HANASTAND", "HANASTANDUP1",
            "HANASTANDUP2", "TAIMATUPASS", "TAIMATUPASSOPEN", "WINE", "WINEPASS", "WINEPASSUP", "WINEPASSOPEN", "AWINE1",
            "AWINE2", "AWINE3", "TOUORI", "TOUORIUP", "TOUORIUPOPEN"],
        ["WALL_BACK", "TOU1", "TOU2", "ORBAO", "ORBAOUP", "HEKOMI", "SAKUPASS", "SAKUPASSUP", "SAKUPASSOPEN", "NIDAN",
            "HIKARU", "ISIPASS", "ISIPASSUP", "ISIPASSOPEN", "YOKONAGA", "CAPPASS", "CAPPASSOPEN", "PLANT", "PLANTPASS",
            "PLANTPASSUP", "PLANTPASSOPEN"],
        ["WALL_LEFT", "LIGHT", "DENKIPASS", "DENKIPASSUP", "DENKIPASSOPEN", "ORBAOKUBOMI", "TOUUE1", "TOUUE2", "HEKOMI2",
            "HOSI", "KAGIHAKO", "KAGIHAKOOPEN", "TREEPASS", "TREEPASSUP", "TREEPASSOPEN", "SEKIBAN", "SEKIBANUP", "MADO1",
            "MADO1UP", "MADO2", "MADO2UP"],
        [null, "HIBIHIKI", "HIBI", "MIZUORI", "HASIGO", "UE", "UE2", "MAGIABOOK", "MAGIABOOK2", "MAGIABOOKOPEN",
            "BOOKOPEN1", "BOOKOPEN2", "MADONAKA", "MADONAKASITA", "ORBKI"],
    ];

    /// <summary>Each close-up's parent view, as the back button leads.</summary>
    public static readonly (string Parent, string[] Children)[] BackTable =
    [
        ("WALL_FRONT", ["HANA", "TOUORI"]),
        ("WALL_RIGHT", ["HONDANA", "HANASTAND"]),
        ("WALL_BACK", ["ORBAKA", "HASIGO", "UE", "UE2"]),
        ("WALL_LEFT", ["DESK", "EPASS", "EPASSOPEN", "TAIMATUPASS", "TAIMATUPASSOPEN"]),
        ("HANA", ["HANA1", "HANA2", "MIZUORI"]),
        ("HONDANA", ["HANAPASS", "HANAPASSOPEN", "BOOK", "WINE", "WINEPASS", "WINEPASSOPEN", "MAGIABOOKOPEN", "MAGIABOOK", "MAGIABOOK2"]),
        ("HANAPASS", ["HANAPASSUP"]),
        ("DESK", ["SUKETI", "KUREYON", "KUREYONOPEN"]),
        ("EPASSOPEN", ["BOOKPASS", "BOOKPASSOPEN"]),
        ("BOOKPASS", ["BOOKPASSUP"]),
        ("WINEPASS", ["WINEPASSUP"]),
        ("HANASTAND", ["HANASTANDUP1", "HANASTANDUP2"]),
        ("WINE", ["AWINE1", "AWINE2", "AWINE3"]),
        ("TOUORI", ["TOUORIUP", "TOUORIUPOPEN"]),
        ("TOU2", ["TOU1", "NIDAN", "HIBIHIKI"]),
        ("TOU1", ["TOU2", "HEKOMI", "YOKONAGA", "ORBAOKUBOMI"]),
        ("ORBAO", ["ORBAOUP"]),
        ("HEKOMI", ["SAKUPASS", "SAKUPASSOPEN", "ISIPASS", "ISIPASSOPEN", "LIGHT"]),
        ("SAKUPASS", ["SAKUPASSUP"]),
        ("NIDAN", ["HIKARU", "PLANT", "DENKIPASS", "DENKIPASSOPEN"]),
        ("ISIPASS", ["ISIPASSUP"]),
        ("YOKONAGA", ["CAPPASS", "CAPPASSOPEN", "PLANTPASS", "PLANTPASSOPEN"]),
        ("PLANTPASS", ["PLANTPASSUP"]),
        ("DENKIPASS", ["DENKIPASSUP"]),
        ("TOUUE2", ["TOUUE1", "TREEPASS", "TREEPASSOPEN", "SEKIBAN", "SEKIBANUP", "MADO1", "MADO2", "MADONAKA"]),
        ("TOUUE1", ["TOUUE2", "HEKOMI2", "ORBKI"]),
        ("HEKOMI2", ["HOSI", "KAGIHAKO", "KAGIHAKOOPEN"]),
        ("TREEPASS", ["TREEPASSUP"]),
        ("MADO1", ["MADO1UP"]),
        ("MADO2", ["MADO2UP"]),
        ("HIBIHIKI", ["HIBI", "ORBAO"]),
        ("BOOK", ["BOOKOPEN1", "BOOKOPEN2"]),
        ("MADONAKA", ["MADONAKASITA"]),
    ];

    /// <summary>Turning right from each wall; turning left is the reverse.</summary>
    private static readonly string[] WallRing = ["WALL_FRONT", "WALL_RIGHT", "WALL_BACK", "WALL_LEFT"];

    /// <summary>View name to its cell (column, row).</summary>
    public static readonly IReadOnlyDictionary<string, (int Column, int Row)> Cells = BuildCells();

    /// <summary>
    /// Offsets are the negative of where the scene builder puts the cell, so the two cancel and the
    /// cell lands in the window. HEKOMI, at column 5 of row 2, gives (-3500, 1316), while its cell
    /// sits at (3500, -1316). Static fields initialise in textual order, so this must stay below
    /// `RowY` and `Cells`, and `Cells` below `ViewRows`.
    /// </summary>
    private static readonly Dictionary<string, (float X, float Y)> PanelPositions =
        Cells.ToDictionary(kv => kv.Key, kv => (-700f * kv.Value.Column, RowY[kv.Value.Row]), StringComparer.Ordinal);

    /// <summary>
    /// `BackTable` turned round, from child to parent, so it must be declared after that table.
    /// </summary>
    private static readonly Dictionary<string, string> BackMap = BuildBackMap();

    /// <summary>Panel position that shows the view, if the view exists.</summary>
    public static bool TryGetPanelPosition(string view, out (float X, float Y) position) =>
        PanelPositions.TryGetValue(view, out position);

    /// <summary>
    /// Null for the four walls, which are nobody's child, and for unknown names.
    /// </summary>
    public static string? ParentOf(string view) => BackMap.GetValueOrDefault(view);

    /// <summary>
    /// Repeats the names in `WallRing`; a change to one has to be made in both.
    /// </summary>
    public static bool IsWall(string view) =>
        view is "WALL_FRONT" or "WALL_RIGHT" or "WALL_BACK" or "WALL_LEFT";

    /// <summary>Places the room panel at the current view's cell; an unknown name leaves it where it is.</summary>
    public void Display()
    {
        if (PanelPositions.TryGetValue(wallNo, out var p))
        {
            move.PlaceAt(p.X, p.Y);
        }
    }

    public void PushButtonRight()
    {
        // -1 in a close-up, so turning there leaves the view as it is.
        int i = Array.IndexOf(WallRing, wallNo);
        if (i >= 0)
        {
            // The remainder closes the ring: WALL_LEFT at 3 goes to 4 % 4 = 0, WALL_FRONT. The 4
            // must equal the length of `WallRing`.
            wallNo = WallRing[(i + 1) % 4];
        }
        Display();
    }

    public void PushButtonLeft()
    {
        int i = Array.IndexOf(WallRing, wallNo);
        if (i >= 0)
        {
            // Three steps forward equal one step back on a ring of four: 0 becomes 3, WALL_LEFT.
            // Using i - 1 would give -1 at WALL_FRONT, because C# keeps the sign in a remainder,
            // and index out of range.
            wallNo = WallRing[(i + 3) % 4];
        }
        Display();
    }

    /// <summary>Back also drops a half-entered lock code, whatever the view.</summary>
    public void PushButtonBack()
    {
        Locks.buttonNo = 0;
        // Climbs one level per press. TOU1 and TOU2 are each other's parent, as are TOUUE1 and
        // TOUUE2, so repeated presses there alternate and never reach a wall; code that follows
        // parents in a loop must allow for this.
        if (BackMap.TryGetValue(wallNo, out var parent))
        {
            wallNo = parent;
        }
        Display();
    }

    private static Dictionary<string, (int, int)> BuildCells()
    {
        var d = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int r = 0; r < ViewRows.Length; r++)
        {
            for (int c = 0; c < ViewRows[r].Length; c++)
            {
                // An empty cell is skipped but still uses up its column, so HIBIHIKI in the last
                // row is at column 1.
                if (ViewRows[r][c] is { } v)
                {
                    // `Add` throws on a repeated name, which makes the type's initialisation fail
                    // instead of letting one cell silently replace another.
                    d.Add(v, (c, r));
                }
            }
        }
        return d;
    }

    private static Dictionary<string, string> BuildBackMap()
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (parent, children) in BackTable)
        {
            foreach (var c in children)
            {
                // A child may be listed under one parent only; a second listing throws here during
                // type initialisation.
                d.Add(c, parent);
            }
        }
        return d;
    }
}
