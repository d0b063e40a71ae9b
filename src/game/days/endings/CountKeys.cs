using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Shows how many keys are counted on the text of <see cref="keyCounterParent"/>.</summary>
public sealed class CountKeys : Behaviour
{
    public int keys;
    public GameObject keyCounterParent;

    public void countUpkeys() => keys++;
    public void countDownkeys() => keys--;

    protected override void Update()
    {
        if (keyCounterParent.GetComponentIfAlive<UIText>() is { } text) text.text = keys.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
