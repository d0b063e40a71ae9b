using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>A metal box of the scene; it does nothing of its own.</summary>
public class OpenMetalBox : Behaviour { }
