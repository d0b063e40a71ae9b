using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>The glow of the one lit window of the menu's house: a candle behind it, never quite steady.</summary>
public class CandleFlicker : Behaviour
{
    public UIImage glow;
    public float low = 0.35f, high = 0.9f;
    /// <summary>How often the flame picks a new brightness, seconds.</summary>
    public float interval = 0.09f;

    private float _target, _timer;

    protected override void Update()
    {
        if (!Alive(glow)) return;
        _timer -= Time.unscaledDeltaTime;
        if (_timer <= 0f)
        {
            _timer = interval;
            _target = Random.Range(low, high);
        }
        var c = glow.color;
        float a = c.a + (_target - c.a) * Math.Min(1f, Time.unscaledDeltaTime * 12f);
        glow.color = new Color(c.r, c.g, c.b, a);
    }
}
