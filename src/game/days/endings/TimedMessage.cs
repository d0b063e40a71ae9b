using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// A message that shows for a few seconds, drifting slowly down from its rest height, then puts itself
/// back and switches itself off. It runs by itself the first time it is on; shown again later it runs
/// only when whoever shows it sets <see cref="travelDown"/>, and otherwise stays on screen.
/// The height is the object's local vertical position; a screen element on the object follows it at
/// <see cref="pixelsPerUnit"/> reference pixels a unit.
/// </summary>
public abstract class TimedMessage : Behaviour
{
    public const float ShownFor = 3f;
    /// <summary>The drift of one frame: a fixed step, whatever the frame time.</summary>
    public const float StepPerFrame = 0.001f;

    public bool travelDown;
    public float timer = ShownFor;
    public float pixelsPerUnit = 12f;

    /// <summary>Where the message rests when it starts and when it hides.</summary>
    public abstract float RestHeight { get; }

    protected override void Awake()
    {
        SetHeight(RestHeight);
        travelDown = true;
    }

    protected override void Update()
    {
        if (travelDown)
        {
            timer -= Time.deltaTime;
            SetHeight(transform.localPosition.Y - StepPerFrame);
        }
        if (timer < 0f)
        {
            travelDown = false;
            timer = ShownFor;
            SetHeight(RestHeight);
            gameObject.SetActive(false);
        }
    }

    private void SetHeight(float y)
    {
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(p.X, y, p.Z);
        if (GetComponent<UIElement>() is { } element)
            element.anchoredPosition = new System.Numerics.Vector2(element.anchoredPosition.X, y * pixelsPerUnit);
    }
}

/// <summary>The timed message at the lower rest height.</summary>
public sealed class TextInactivate : TimedMessage
{
    public const float Rest = 14.15f;
    public override float RestHeight => Rest;
}

/// <summary>The timed message at the higher rest height.</summary>
public sealed class TextInactive2 : TimedMessage
{
    public const float Rest = 14.27f;
    public override float RestHeight => Rest;
}
