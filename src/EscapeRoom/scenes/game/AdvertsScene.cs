using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Title;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// The advert operations have no controls of their own: they ride along on controls the
    /// player touches anyway, after the control's own operations. The banner shows with the
    /// first turn between the walls; the ending's last screen schedules the review prompt and,
    /// on the way back to the title, takes the banner away once the door is open.
    /// </summary>
    public static readonly (string Operation, Binding Also)[] AdvertRides =
    [
        (nameof(MoveManager.PushButtonLeft), new("AdMobBanner", nameof(AdMobBanner.PushStartButton))),
        (nameof(MoveManager.PushButtonRight), new("AdMobBanner", nameof(AdMobBanner.PushStartButton))),
        (nameof(MoveManager.AAPush_Review), new("ReviewManager", nameof(ReviewManager.PushButtonReview_0))),
        (nameof(MoveManager.AAPush_Another), new("AdMobBanner", nameof(AdMobBanner.PushdestroyButton))),
        // Once the last door is unlocked, pushing it also takes the banner down and readies the review prompt.
        (nameof(MoveManager.AApushButton_Door), new("AdMobBanner", nameof(AdMobBanner.PushdestroyButton))),
        (nameof(MoveManager.AApushButton_Door), new("ReviewManager", nameof(ReviewManager.PushButtonReview_0))),
    ];

    public AdMobBanner Banner { get; } = new()
    {
        Android_Banner = BuildSettings.AndroidBanner,
        ios_Banner = BuildSettings.IosBanner,
    };

    public ReviewManager Review { get; } = new();

    partial void AddAdverts()
    {
        // A root child, so that it can be kept alive into the next scene.
        Root.Add(new SceneObject("AdMobBanner")).AddComponent(Banner);
        Root.Add(new SceneObject("ReviewManager")).AddComponent(Review);

        var controls = Root.Walk().Where(o => o.Button is { } b && b.GetType() == typeof(Button)).ToList();
        foreach (var o in controls)
        {
            var bindings = o.Button!.Bindings.ToList();
            int own = bindings.Count;
            foreach (var (operation, also) in AdvertRides)
            {
                if (bindings.Take(own).Any(b => b.Operation == operation) && !bindings.Contains(also))
                {
                    bindings.Add(also);
                }
            }
            if (bindings.Count > own)
            {
                o.AddButton(new Button([.. bindings]));
            }
        }
    }
}
