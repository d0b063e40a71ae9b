using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>A torch button of the scene; it does nothing of its own.</summary>
public class FlashlightButton : Behaviour { }
