using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// A drop-down list: a tap opens the options below it, a tap on an option selects it and
/// raises <see cref="onValueChanged"/> when the selection differs.
/// </summary>
public class UIDropdown : UIElement
{
    public readonly List<string> options = new();
    private int _value;
    private bool _open;
    private int _closedOnFrame = -1;
    public bool isOpen
    {
        get => _open;
        private set
        {
            if (_open && !value) _closedOnFrame = engine?.Time.frameCount ?? -1;
            _open = value;
        }
    }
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

    /// <summary>
    /// True where the open list lies over the point (and through the rest of the frame that closed
    /// it, so the tap that picks an option reaches nothing beneath it).
    /// </summary>
    public bool CoversPoint(Vector2 p)
    {
        if (!isActiveAndEnabled || IsDestroyed) return false;
        if (!_open && _closedOnFrame != (engine?.Time.frameCount ?? -2)) return false;
        var box = GetScreenRect();
        return p.X >= box.x && p.X <= box.xMax && p.Y <= box.y && p.Y >= box.y - box.height * options.Count;
    }

    public void Show() { isOpen = true; engine.Input.openList = this; }
    public void Hide() => isOpen = false;

    protected internal override void Update()
    {
        var input = engine.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            // Only a press that began on the box opens it: a lift from a button that brought this
            // screen up under the finger is no tap on the list.
            if (t.phase == TouchPhase.Began && !isOpen && HitTest(t.position)) _pressFinger = t.fingerId;
            if (t.phase != TouchPhase.Ended) continue;
            if (!isOpen)
            {
                if (t.fingerId == _pressFinger && GetScreenRect().Contains(t.position)) Show();
                if (t.fingerId == _pressFinger) _pressFinger = -1;
                continue;
            }
            isOpen = false;
            for (int k = 0; k < options.Count; k++)
                if (OptionRect(k).Contains(t.position)) { value = k; break; }
        }
    }

    private int _pressFinger = -1;

    protected internal override void OnDisable() { isOpen = false; _pressFinger = -1; }
}
