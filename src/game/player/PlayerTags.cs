namespace Creakhouse.Game.Player;

/// <summary>Tags the player's parts are known by.</summary>
public static class PlayerTags
{
    public const string Player = "Player";
}
