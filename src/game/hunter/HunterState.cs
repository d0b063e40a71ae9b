namespace Creakhouse.Game.Hunter;

/// <summary>The state a player can tell her in, read from her flags (she keeps no state of her own).</summary>
public static class HunterState
{
    public static string Describe(EnemyAIVorla h)
    {
        if (h == null) return "none";
        if (h.IsDown) return "down";
        if (h.playerGetCaught) return "attacking";
        if (h.vorlaLookUnderBed) return "looking under a bed";
        if (h.vorlaSeeDoor || h.vorlaSeeLockedDoor) return "at a door";
        if (h.droppingBeartrap) return "dropping a trap";
        if (h.vorlaIsFollow) return "chase";
        if (h.startTimerSearch) return "search pause";
        if (h.vorlaHearObject) return "going to a noise";
        if (h.waypointStop) return "waiting";
        return "patrol";
    }
}
