namespace Creakhouse.Game.Hunter;

// What lies under her feet. Keeps its place in the step order; until filled it does nothing.
public sealed partial class EnemyAIVorla
{
    // Step 15: the floor probe below checkGround (stairs, gravel).
    private void FloorProbe() { }
}
