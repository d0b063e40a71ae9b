using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The ghost's strike is played at a tenth of its speed, from the start of the scene.</summary>
public sealed class animationSpeed : Behaviour
{
    public const string ClipName = "Attack";
    public const float Speed = 0.1f;
    public GameObject pallith;

    protected override void Start()
    {
        if (pallith.GetComponentIfAlive<Animation>() is { } anim && anim[ClipName] is { } state) state.speed = Speed;
    }
}
