using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Drives the hunt music from her chase: the music's hunt is on while she hunts the player
/// (`huntPlayer`, from the moment she sees him until she gives him up) and she is on her feet.
/// </summary>
public sealed class HuntMusicChase : Behaviour
{
    public GameObject vorla;
    public FadeHuntMusic music;

    private EnemyAIVorla _brain;

    protected override void Update()
    {
        if (!Component.Alive(music)) return;
        if (!Component.Alive(_brain) || _brain.gameObject != vorla) _brain = vorla.GetComponentIfAlive<EnemyAIVorla>();
        music.momHunt = _brain != null && _brain.enabled && _brain.huntPlayer && !_brain.IsDown;
    }
}
