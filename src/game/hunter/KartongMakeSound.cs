using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A cardboard box: knocked onto the floor it calls the Hunter and sounds; 2 s after its first
/// noise the player no longer bumps into it.
/// </summary>
public class KartongMakeSound : ReturningNoiseMaker
{
    public const float QuietAfter = 2f;

    public bool haveMakedSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Tags.Floor)) Landed();
        else if (other.CompareTag(Tags.Player) && haveMakedSound) Noise.IgnorePlayer(ParentObject, other);
    }

    private void Landed()
    {
        MakeNoise(fallingObject: true, alwaysMark: false, ObjectLjud);
        StartSequence(HaveMakedSound());
    }

    public IEnumerator<Wait> HaveMakedSound()
    {
        yield return Wait.Seconds(QuietAfter);
        haveMakedSound = true;
    }
}
