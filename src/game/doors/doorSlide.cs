using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The workshop's sliding door: it sinks into the floor while the pressure plate is pressed and rises
/// again when it is let go, stopping at its two ends, with its grinding sound while it travels.
/// </summary>
public class doorSlide : Behaviour
{
    /// <summary>Heights of the door's centre when shut and when sunk open.</summary>
    public const float TopY = 20.607349f, BottomY = 16.31f;
    /// <summary>How fast it travels, units a second.</summary>
    public const float Speed = 3f;

    /// <summary>The plate is pressed.</summary>
    public bool plattaTryck;
    /// <summary>At the bottom end / at the top end.</summary>
    public bool maxH, maxV;
    public AudioClip slidingDoor;
    public bool stopsound, startsound;

    protected override void Start() => SetY(TopY);

    protected override void Update()
    {
        // It stops at its ends rather than a frame's travel past them.
        float y = transform.position.Y;
        if (plattaTryck && !maxH) SetY(y = MathF.Max(BottomY, y - Speed * Time.deltaTime));
        else if (!plattaTryck && !maxV) SetY(y = MathF.Min(TopY, y + Speed * Time.deltaTime));
        if (y <= BottomY) { maxH = true; StopSound(); }
        else if (y >= TopY) { maxV = true; StopSound(); }
        else maxH = maxV = stopsound = false;
    }

    /// <summary>The plate calls it on each press and release.</summary>
    public void StartSound()
    {
        var s = GetComponent<AudioSource>();
        if (s != null && slidingDoor != null) { s.clip = slidingDoor; s.Play(); }
        startsound = true;
    }

    public void StopSound()
    {
        if (stopsound) return;
        stopsound = true;
        GetComponent<AudioSource>()?.Stop();
    }

    private void SetY(float y)
    {
        var p = transform.position;
        transform.position = new System.Numerics.Vector3(p.X, y, p.Z);
    }
}
