namespace Creakhouse.Platform;

/// <summary>The volume groups of the mix, each with its own volume on the mixer.</summary>
public enum AudioGroup { Effects = 0, Music = 1, Interface = 2 }
