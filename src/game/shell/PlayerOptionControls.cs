using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>A 0/1 option of the desktop player on a toggle face; it writes its key at once.</summary>
public sealed class PlayerOptionToggle : OnOffToggle
{
    public PlayerOption option;
    public bool on;
    /// <summary>The face says ON while the key holds 0 (a key that turns something off, as vsync's).</summary>
    public bool inverted;
    protected override bool Flag { get => on; set => on = value; }
    protected override string Key => option.key;

    // An absent key means the option's own default, which may be on.
    protected override void ReadStored()
    {
        on = option != null && option.On(Settings) != inverted;
        ShowFace();
    }

    protected override void Apply(bool value) => option.Write(Settings, value != inverted ? 1 : 0);
}

/// <summary>A ranged option of the desktop player on a slider; it writes its key as it is dragged.</summary>
public sealed class PlayerOptionSlider : Behaviour
{
    public PlayerOption option;
    public UISlider gui;
    public UIText caption;
    public string label, unit = "";

    protected override void Start()
    {
        gui ??= GetComponent<UISlider>();
        if (gui == null || option == null) return;
        gui.minValue = option.min; gui.maxValue = option.max; gui.wholeNumbers = true;
        gui.SetValueWithoutNotify(option.Read(Settings));
        gui.onValueChanged += v => option.Write(Settings, (int)v);
    }

    protected override void Update()
    {
        // The store may change behind the slider (the other screen, a script): the slider follows it.
        if (gui == null || option == null) return;
        int stored = option.Read(Settings);
        if ((int)gui.value != stored) gui.SetValueWithoutNotify(stored);
        if (caption != null) caption.text = $"{label}: {stored}{unit}";
    }
}
