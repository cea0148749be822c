// Two windows at once fail under Xvfb, and the desktop runs share one audio device.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
