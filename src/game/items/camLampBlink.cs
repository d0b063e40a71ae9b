using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The prison camera's alarm lamp: <see cref="startBlink"/> starts it blinking grey and red with a beep
/// each second; <see cref="soundOff"/> lets the running blink finish silent and leaves it grey.
/// </summary>
public class camLampBlink : Behaviour
{
    public const float HalfBlink = 0.5f;

    public bool startBlink;
    public bool soundOff;
    public Texture2D red, grey;
    public AudioClip pipljud;

    /// <summary>True while the lamp shows red.</summary>
    public bool IsRed => Lamp() is { } m && red != null && m.mainTexture == red;

    protected override void Update()
    {
        if (!startBlink) return;
        startBlink = false;
        StartSequence(Blink());
    }

    private IEnumerator<Wait> Blink()
    {
        Show(grey);
        if (soundOff) yield break;
        yield return Wait.Seconds(HalfBlink);
        Show(red);
        if (!soundOff && pipljud != null) GetComponent<AudioSource>()?.PlayOneShot(pipljud);
        yield return Wait.Seconds(HalfBlink);
        startBlink = true;
    }

    private void Show(Texture2D texture)
    {
        if (Lamp() is { } m) m.mainTexture = texture;
    }

    private Material Lamp() => GetComponent<MeshRenderer>()?.material;
}
