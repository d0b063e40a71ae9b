using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>Sets how fast a clip animation's own clip plays.</summary>
public class AnimationSpeed : Behaviour
{
    public Animation animationTarget;
    public float speed = 1f;

    protected override void Start()
    {
        if (animationTarget?.clip is { } clip && animationTarget[clip.name] is { } state) state.speed = speed;
    }
}
