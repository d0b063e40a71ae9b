namespace Creakhouse.Platform;

/// <summary>
/// A drop-down list: a tap opens the options below it, a tap on an option selects it and
/// raises <see cref="onValueChanged"/> when the selection differs.
/// </summary>
public class UIDropdown : UIElement
{
    public readonly List<string> options = new();
    private int _value;
    public bool isOpen { get; private set; }
    public float fontSize = 28f;
    public Color color = new(0.16f, 0.13f, 0.11f, 0.95f);
    public Color textColor = new(0.93f, 0.88f, 0.78f, 1f);
    public event Action<int> onValueChanged;

    public int value
    {
        get => _value;
        set
        {
            int v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (v == _value) return;
            _value = v;
            onValueChanged?.Invoke(v);
        }
    }

    public string selectedText => _value >= 0 && _value < options.Count ? options[_value] : "";

    public void SetValueWithoutNotify(int v) => _value = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    /// <summary>The screen rectangle of option i while the list is open (stacked below the box).</summary>
    public ScreenRect OptionRect(int i)
    {
        var r = GetScreenRect();
        return new ScreenRect(r.x, r.y - r.height * (i + 1), r.width, r.height);
    }

    /// <summary>Selects the next option (+1, the one below) or the previous one (−1), stopping at the ends.</summary>
    public void Step(int direction) => value = _value + Math.Sign(direction);

    public void Show() => isOpen = true;
    public void Hide() => isOpen = false;

    protected internal override void Update()
    {
        var input = engine.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase != TouchPhase.Ended) continue;
            if (!isOpen)
            {
                if (GetScreenRect().Contains(t.position)) isOpen = true;
                continue;
            }
            isOpen = false;
            for (int k = 0; k < options.Count; k++)
                if (OptionRect(k).Contains(t.position)) { value = k; break; }
        }
    }

    protected internal override void OnDisable() { isOpen = false; }
}
