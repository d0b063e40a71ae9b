namespace Creakhouse.Game.Hunter;

// Her part in the sauna. Keeps its place in the step order; until filled it does nothing.
public sealed partial class EnemyAIVorla
{
    // Step 20: the sauna.
    private void Sauna(float dt) { }
}
