using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>A volume the player hides in by walking into it: while he is inside, the Hunter counts him as hiding.</summary>
public abstract class HidingVolume : PlayerVolume
{
    public GameObject vorla;

    /// <summary>Writes the volume's flags on the Hunter.</summary>
    protected abstract void Mark(EnemyAIVorla brain, bool hidden);

    protected override void PlayerInside(bool hidden)
    {
        if (GameObject.Alive(vorla) && vorla.GetComponent<EnemyAIVorla>() is { } brain) Mark(brain, hidden);
    }
}
