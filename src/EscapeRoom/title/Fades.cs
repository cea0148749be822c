using EscapeRoom.Platform;

#pragma warning disable CS8981 // the scene data names these components in lower case

namespace EscapeRoom.Title;

/// <summary>Fades its overlay out of view: alpha falls from 1 as time passes (not clamped here).</summary>
public sealed class fadein : Component
{
    public Image? image;
    public float time;
    public float fadetime = 1;

    public override void Start()
    {
        time = fadetime;
        image = gameObject.Image;
    }

    public override void Update()
    {
        time -= DeltaTime;
        if (image is not null)
        {
            image.Color.A = time / fadetime;
        }
    }
}

/// <summary>Fades its overlay into view: alpha rises from 0 as time passes (not clamped here).</summary>
public sealed class fadeout : Component
{
    public Image? image;
    public float time;
    public float fadetime = 1;

    public override void Start()
    {
        time = 0;
        image = gameObject.Image;
    }

    public override void Update()
    {
        time += DeltaTime;
        if (image is not null)
        {
            image.Color.A = time / fadetime;
        }
    }
}
