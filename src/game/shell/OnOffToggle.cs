using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// An option button that shows its state: it reads its key when its scene starts and flips on
/// every touch that lands on it (two fingers landing together flip it twice).
/// </summary>
public abstract class OnOffToggle : Behaviour
{
    public UIImage OnOffButton;
    public Texture2D OnTexture, OffTexture;
    /// <summary>The caption that names the state beside the face (may be absent).</summary>
    public UIText caption;
    public string label;

    /// <summary>The flag the toggle keeps.</summary>
    protected abstract bool Flag { get; set; }
    /// <summary>The key the toggle mirrors.</summary>
    protected abstract string Key { get; }
    /// <summary>What the stored value means for the flag: 1 sets it unless the toggle says otherwise.</summary>
    protected virtual bool StoredOnMeansFlag => true;
    /// <summary>What flipping the flag does beyond the face.</summary>
    protected abstract void Apply(bool on);

    private bool _started;

    protected override void Start()
    {
        OnOffButton ??= GetComponent<UIImage>();
        ReadStored();
        _started = true;
    }

    // The same key has a button on more than one screen: shown again, each shows what is stored now.
    protected override void OnEnable() { if (_started) ReadStored(); }

    /// <summary>Sets the flag and face from the store: 0 and 1 are states, anything else leaves the button as built.</summary>
    protected virtual void ReadStored()
    {
        int v = Settings.GetInt(Key);
        if (v == 0) Flag = !StoredOnMeansFlag;
        else if (v == 1) Flag = StoredOnMeansFlag;
        else return;
        ShowFace();
    }

    protected override void Update()
    {
        if (OnOffButton == null) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase != TouchPhase.Began || !OnOffButton.HitTest(t.position)) continue;
            Flag = !Flag;
            ShowFace();
            Apply(Flag);
        }
    }

    /// <summary>Shows the face and caption of the flag as it is now.</summary>
    public void ShowFace()
    {
        if (OnOffButton != null) OnOffButton.texture = Flag ? OnTexture : OffTexture;
        if (caption != null) caption.text = $"{label}: {(Flag ? "ON" : "OFF")}";
    }
}

/// <summary>Music on or off at once: "musikOnOff" 0 is on.</summary>
public sealed class ClickOnOffMusic : OnOffToggle
{
    public bool musicOnOff = true;
    /// <summary>The object carrying the music player.</summary>
    public GameObject musicOnOffHolder;

    protected override bool Flag { get => musicOnOff; set => musicOnOff = value; }
    protected override string Key => Common.SettingsKeys.musikOnOff;
    protected override bool StoredOnMeansFlag => false;

    protected override void Apply(bool on)
    {
        var player = musicOnOffHolder.GetComponentIfAlive<stopMusik>();
        if (player == null) { Settings.SetInt(Key, on ? 0 : 1); return; }
        if (on) player.turnOn(); else player.turnOff();
    }
}

/// <summary>The fog option, taken by the house at its next start.</summary>
public sealed class FogOnOff : OnOffToggle
{
    public bool fogOnOff;
    protected override bool Flag { get => fogOnOff; set => fogOnOff = value; }
    protected override string Key => Common.SettingsKeys.fogOnOff;
    protected override void Apply(bool on) => Settings.SetInt(Key, on ? 1 : 0);
}

/// <summary>The two extra front-door locks, fitted at the house's next start.</summary>
public sealed class LocksOnOff : OnOffToggle
{
    public bool twoLocksOnOff;
    protected override bool Flag { get => twoLocksOnOff; set => twoLocksOnOff = value; }
    protected override string Key => Common.SettingsKeys.twoLocksOnOff;
    protected override void Apply(bool on) => Settings.SetInt(Key, on ? 1 : 0);
}
