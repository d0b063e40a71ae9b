using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Asks the room-tone layer or the night layer on a holder object to fade up or down; a holder without one is left alone.</summary>
internal static class RoomTones
{
    public static void FadeUp(GameObject holder) { var s = Tone(holder); if (s != null) s.fadeUp = true; }
    public static void FadeDown(GameObject holder) { var s = Tone(holder); if (s != null) s.fadeDown = true; }
    /// <summary>From one room's tone to the next.</summary>
    public static void CrossFade(GameObject from, GameObject to) { FadeDown(from); FadeUp(to); }
    public static void NightUp(GameObject holder) => Night(holder)?.fadeUp();
    public static void NightDown(GameObject holder) => Night(holder)?.fadeDown();

    private static backgroundSound Tone(GameObject holder) => holder.GetComponentIfAlive<backgroundSound>();
    private static FadeNightSound Night(GameObject holder) => holder.GetComponentIfAlive<FadeNightSound>();
}
