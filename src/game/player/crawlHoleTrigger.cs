using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// A crawl hole's volume: a player inside counts as hiding in a hole for the Hunter (she loses
/// sight of him and cannot strike), and the crouch button is hidden so he cannot stand up in it.
/// </summary>
public class crawlHoleTrigger : hideCrouchButton
{
    public GameObject vorla;
    /// <summary>The Hunter's eye object; only the duct uses it.</summary>
    public GameObject vorlaEyes;

    protected override void Entered()
    {
        var brain = Brain();
        if (brain != null)
        {
            brain.playerInHole = true;
            brain.playerHiding = true;
            brain.seePlayer = false;
        }
        base.Entered();
    }

    protected override void Left()
    {
        var brain = Brain();
        if (brain != null)
        {
            brain.playerInHole = false;
            brain.playerHiding = false;
        }
        base.Left();
    }

    private EnemyAIVorla Brain() => vorla.GetComponentIfAlive<EnemyAIVorla>();
}
