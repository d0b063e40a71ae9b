namespace Creakhouse.Game.Common;

/// <summary>Names of the objects several parts of the game look up in the scene.</summary>
public static class ObjectNames
{
    /// <summary>The player's body.</summary>
    public const string Player = "Player";
    /// <summary>The player's eye, the camera below his head.</summary>
    public const string MainCamera = "Main Camera";
    /// <summary>The Hunter's root object.</summary>
    public const string Hunter = "VorlaParent";
}
