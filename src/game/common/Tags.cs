namespace Creakhouse.Game.Common;

/// <summary>Tags several parts of the game know things by.</summary>
public static class Tags
{
    public const string Player = "Player";
    /// <summary>Wooden and stone floors (steps sound as boards, falling things thud).</summary>
    public const string Floor = "golv";
    /// <summary>Gravel outside.</summary>
    public const string Gravel = "grus";
    public const string Untagged = "Untagged";
    /// <summary>The Hunter.</summary>
    public const string Vorla = "vorla";
}
