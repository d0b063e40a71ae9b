using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The volume at the top of the rope's travel: the rope's end coming into it finishes the winch for good.</summary>
public sealed class stopRopeTrigger : Behaviour
{
    public const string RopeEndTag = "stoprope";

    public GameObject vevaHolder, vev, vevButton, brunnsLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(RopeEndTag)) return;
        if (vevaHolder.GetComponentIfAlive<playerVevar>() is { } winch)
        {
            winch.noMoreVev = true;
            winch.playerHoldButton = false;
        }
        if (GameObject.Alive(vev)) vev.tag = Tags.Untagged;
        vevButton.SetActiveIfAlive(false);
        if (brunnsLjud.GetComponentIfAlive<vevarBrunnLjud>() is { } sound) sound.PlayerVevar = false;
    }
}
