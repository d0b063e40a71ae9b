using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Asks the room-tone layer or the night layer on a holder object to fade up or down.</summary>
internal static class RoomTones
{
    public static void FadeUp(GameObject holder) => SceneCalls.Set(holder, "backgroundSound", "fadeUp", true);
    public static void FadeDown(GameObject holder) => SceneCalls.Set(holder, "backgroundSound", "fadeDown", true);
    /// <summary>From one room's tone to the next.</summary>
    public static void CrossFade(GameObject from, GameObject to) { FadeDown(from); FadeUp(to); }
    public static void NightUp(GameObject holder) => SceneCalls.Call(holder, "FadeNightSound", "fadeUp");
    public static void NightDown(GameObject holder) => SceneCalls.Call(holder, "FadeNightSound", "fadeDown");
}
