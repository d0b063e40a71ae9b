using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Plays the camera's "EndBookCamera" clip at half speed when the scene starts.</summary>
public sealed class animationSpeed1 : Behaviour
{
    public const string EndBookCamera = "EndBookCamera";
    public const float Speed = 0.5f;

    public GameObject CameraAnim;

    protected override void Start()
    {
        var clips = CameraAnim.GetComponentIfAlive<Animation>();
        if (clips?[EndBookCamera] is not { } state) return;
        state.speed = Speed;
        clips.Play(EndBookCamera);
    }
}
