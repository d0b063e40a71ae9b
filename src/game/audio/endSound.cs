using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The sound of the lost game; switching its object on clears the fog for the last view.</summary>
public class endSound : Behaviour
{
    public AudioClip playerEnd;

    protected override void OnEnable() => RenderSettings.Of(Scene).fog = false;

    public void startEndSound() => SoundCue.At(this, playerEnd);
}
