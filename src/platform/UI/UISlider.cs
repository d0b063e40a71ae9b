using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>A horizontal slider dragged by a touch; raises <see cref="onValueChanged"/> on each change.</summary>
public class UISlider : UIElement
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    private float _value;
    private int _dragFinger = -1;
    public Color trackColor = new(0.25f, 0.22f, 0.2f, 0.9f);
    public Color fillColor = new(0.75f, 0.62f, 0.4f, 1f);
    public Color handleColor = new(0.92f, 0.88f, 0.8f, 1f);
    public event Action<float> onValueChanged;
    /// <summary>How far one press of left or right moves the value (0: a twentieth of the range, at least 1 for whole numbers).</summary>
    public float keyStep;

    public float value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) return;
            _value = v;
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the change event.</summary>
    public void SetValueWithoutNotify(float v) => _value = Clamp(v);

    /// <summary>Moves the value by one key step towards the maximum (+1) or the minimum (−1).</summary>
    public void Step(int direction)
    {
        float step = keyStep > 0f ? keyStep : MathF.Abs(maxValue - minValue) / 20f;
        if (wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        value = _value + MathF.Sign(direction) * step * (maxValue >= minValue ? 1f : -1f);
    }

    /// <summary>Where the handle sits along the track, 0 … 1.</summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    private float Clamp(float v)
    {
        if (!float.IsFinite(v)) v = minValue;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    protected internal override void Update()
    {
        var input = engine.Input;
        var rect = GetScreenRect();
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == TouchPhase.Began && _dragFinger < 0 && HitTest(t.position)) _dragFinger = t.fingerId;
            if (t.fingerId != _dragFinger) continue;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { _dragFinger = -1; continue; }
            float f = rect.width > 0 ? Math.Clamp((t.position.X - rect.x) / rect.width, 0f, 1f) : 0f;
            value = minValue + (maxValue - minValue) * f;
        }
    }

    protected internal override void OnDisable() { _dragFinger = -1; }
}
