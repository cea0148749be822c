using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>The real game scene on the headless host, started and one frame in.</summary>
public sealed class TestGame
{
    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }

    public TestGame(IReadOnlyDictionary<string, int>? stored = null, string scene = SceneNames.GameScene)
    {
        Store = stored is null ? new MemoryStore() : new MemoryStore(stored);
        Host = new HeadlessHost(Store, scene);
        Host.Frame();
    }

    /// <summary>A stored game holding the value under every one of the keys (none when the value is null).</summary>
    public static Dictionary<string, int> StoreWith(IEnumerable<(string Key, string Field)> keys, int? value) =>
        value is { } v ? keys.ToDictionary(k => k.Key, _ => v) : [];

    public MoveManager Room => Host.Get<MoveManager>("MoveManager");
    public ItemManager Items => Host.Get<ItemManager>("ItemManager");
    public ButtonPassManager Locks => Host.Get<ButtonPassManager>("ButtonPassManager");
    public List<string> Sounds => Host.Audio.Played.Select(p => p.Clip).ToList();

    public Vec2 PanelPosition => Room.move.Position;

    /// <summary>Puts the room on a view as if the player had walked there.</summary>
    public void GoTo(string view)
    {
        Room.wallNo = view;
        Room.Display();
    }
}
