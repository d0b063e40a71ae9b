using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// A screen button that follows the first finger only: pressed (shifted right, one click) while
/// that finger lies on it, back and cancelled when it slides off, and acting once every finger
/// is lifted after a press on it.
/// </summary>
public abstract class PressReleaseButton : Behaviour
{
    /// <summary>How far right the button sits while held, reference pixels.</summary>
    public const float PressShift = 6f;

    public GameObject ljudHolder;
    public bool buttonPressed;
    public bool buttonsounds;
    /// <summary>Where the button rests and where it sits while held (anchored positions).</summary>
    public Vector2 releasedPosition;
    public Vector2 pressedPosition;

    /// <summary>Whether a lift also clears <see cref="buttonsounds"/>, so the next press clicks again.</summary>
    protected virtual bool clearsSoundOnRelease => false;

    protected override void Awake()
    {
        var image = GetComponent<UIElement>();
        if (image == null || releasedPosition != pressedPosition) return;
        releasedPosition = image.anchoredPosition;
        pressedPosition = releasedPosition + new Vector2(PressShift, 0f);
    }

    protected override void Update()
    {
        var image = GetComponent<UIElement>();
        if (image == null) return;
        var input = Input;
        if (input.touchCount > 0)
        {
            if (image.HitTest(input.GetTouch(0).position))
            {
                buttonPressed = true;
                image.anchoredPosition = pressedPosition;
                if (!buttonsounds)
                {
                    MenuClick.ButtonClicks(ljudHolder);
                    buttonsounds = true;
                }
            }
            else
            {
                image.anchoredPosition = releasedPosition;
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            image.anchoredPosition = releasedPosition;
            buttonPressed = false;
            if (clearsSoundOnRelease) buttonsounds = false;
            Act();
        }
    }

    // A press the screen took away (its group hidden under the finger) is no press: it must not
    // fire by itself when the group is shown again.
    protected override void OnDisable()
    {
        var image = GetComponent<UIElement>();
        if (image != null && buttonPressed) image.anchoredPosition = releasedPosition;
        buttonPressed = false;
    }

    /// <summary>What the button does once it is let go after a press on it.</summary>
    protected abstract void Act();
}
