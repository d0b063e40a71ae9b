namespace Creakhouse.Game.Hunter;

/// <summary>The second enemy's clip names: its body's four and its head's own loop.</summary>
public static class ManiacClips
{
    public const string Walk = "Walk", Idle = "idle", Attack = "attack", Hurt = "hurt", Head = "ManiacHeadAnim";
    /// <summary>The tag the second enemy's body carries, the one its teleport-away volume answers.</summary>
    public const string Tag = "Maniac";
}
