using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The music's on-off switch on the music object: it plays when "musikOnOff" is 0 and keeps the
/// music stopped while off, even when the day's own code starts it again.
/// </summary>
public sealed class stopMusik : Behaviour
{
    public bool musicOnOff = true;
    public AudioSource source;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>();
        musicOnOff = Settings.GetInt(Common.SettingsKeys.musikOnOff) == 0;
        if (musicOnOff) source?.Play(); else source?.Stop();
    }

    protected override void LateUpdate()
    {
        if (!musicOnOff && source != null && source.isPlaying) source.Stop();
    }

    public void turnOn()
    {
        musicOnOff = true;
        Settings.SetInt(Common.SettingsKeys.musikOnOff, 0);
        // The house leaves its music object off on a night begun without music: switched on, it comes.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        source?.Play();
    }

    public void turnOff()
    {
        musicOnOff = false;
        Settings.SetInt(Common.SettingsKeys.musikOnOff, 1);
        source?.Stop();
    }
}
