namespace Minigame4;

/// <summary>The rush of the waterfall, which each of the level's scenes starts and takes away with it.</summary>
internal static class RiverSound
{
    private const string Loop = "WaterLoop";

    public static void Play() => AudioController.PlaySound(Loop, volume_override: 0.2f, loop: true);

    public static void Stop() => AudioControllerBase.StopSound(Loop);
}
