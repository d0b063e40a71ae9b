namespace Creakhouse.Game.Days;

/// <summary>The clip and object names the day, capture and game-over sequences play and look up.</summary>
public static class Names
{
    public const string PlayerInBed = "PlayerInBed", PlayerInBed2 = "PlayerInBed2", PlayerInBed3 = "PlayerInBed3";
    public const string PlayerDie = "PlayerDie";
    public const string VorlaEnd = "VorlaEnd", VorlaLooking = "VorlaLooking", VorlaPullGiljotin = "VorlaPullGiljotin", giljotinOn = "giljotinOn";
    public const string VorlaRagdollCopy = "VorlaRagdoll(Clone)";
    public const string BearTrapActivated = "BearTrapActivated";
    public const string Menu = "Menu";
}
