/*
 * Holds small planted types that the layer scan in ArchitectureTests reads by reflection:
 * ReachesUp and DerivesUp refer to higher layers from different places, while StaysDown uses only
 * the platform and must stay unreported.
 */
#pragma warning disable CA1812, CA1822, IDE0051, IDE0052
namespace EscapeRoom.Tests.Planted
{
    // A layer that reaches up, for the check of the layers to find; nothing runs this code.
    internal sealed class ReachesUp
    {
        private readonly global::EscapeRoom.Inventory.ItemManager? items = null;

        public object Body() => new global::EscapeRoom.Room.MoveManager();

        public int Signature(global::EscapeRoom.Scenes.GameSceneBuilder? builder) => builder is null ? 0 : 1;

        /// <summary>
        /// The allocation sits in the lambda's own method on a nested closure type, not in the body
        /// of Lambda.
        /// </summary>
        public Func<object> Lambda() => () => new global::EscapeRoom.Locks.ButtonPassManager();

        public bool HasItems => items is not null;
    }

    internal sealed class DerivesUp : global::EscapeRoom.Tests.Upper.IUpper
    {
    }

    internal sealed class StaysDown
    {
        public global::EscapeRoom.Platform.Scene Make() => new("down");
    }
}

namespace EscapeRoom.Tests.Upper
{
    internal interface IUpper
    {
    }
}
#pragma warning restore CA1812, CA1822, IDE0051, IDE0052
