using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>An option with a few named values on a list: it shows the stored one and writes the one picked, at once.</summary>
public sealed class OptionChoiceList : Behaviour
{
    public PlayerOption option;
    public UIDropdown gui;
    public (int value, string label)[] choices = System.Array.Empty<(int, string)>();

    protected override void Start()
    {
        gui ??= GetComponent<UIDropdown>();
        if (gui == null || option == null) return;
        gui.options.Clear();
        foreach (var c in choices) gui.options.Add(c.label);
        Follow();
        gui.onValueChanged += i => { if (i >= 0 && i < choices.Length) option.Write(Settings, choices[i].value); };
    }

    // The store may change behind the list (the other screen, a key, a script): the list follows it.
    protected override void Update() => Follow();

    private void Follow()
    {
        if (gui == null || option == null) return;
        int stored = option.Read(Settings);
        int at = -1;   // a plain loop: a lambda over `stored` would allocate every frame the list is shown
        for (int i = 0; i < choices.Length && at < 0; i++) if (choices[i].value == stored) at = i;
        if (at >= 0 && at != gui.value) gui.SetValueWithoutNotify(at);
    }
}

/// <summary>The window's size on a list of the usual sizes (and the window's own when it is none of them); the pick writes width and height.</summary>
public sealed class ResolutionList : Behaviour
{
    public UIDropdown gui;
    private readonly System.Collections.Generic.List<(int width, int height)> _sizes = new();

    protected override void Start()
    {
        gui ??= GetComponent<UIDropdown>();
        if (gui == null) return;
        Follow();
        gui.onValueChanged += i =>
        {
            if (i < 0 || i >= _sizes.Count) return;
            Settings.SetInt(WindowKeys.Width, _sizes[i].width);
            Settings.SetInt(WindowKeys.Height, _sizes[i].height);
        };
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        var now = WindowOptions.StoredSize(Settings);
        int at = _sizes.IndexOf(now);
        if (at < 0)
        {
            _sizes.Clear();
            _sizes.AddRange(WindowOptions.Sizes);
            if (!_sizes.Contains(now)) _sizes.Insert(0, now);
            gui.options.Clear();
            foreach (var (w, h) in _sizes) gui.options.Add($"Window {w} × {h}");
            at = _sizes.IndexOf(now);
        }
        if (at != gui.value) gui.SetValueWithoutNotify(at);
    }
}
