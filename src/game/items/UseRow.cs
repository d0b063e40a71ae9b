using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// What the hand does to one kind of target in the house: the tag it answers, the item it needs (an
/// item tag of the catalogue, or none), the effect on the target in view, the sound of the effect, and
/// the message (with its own sound or movement) when the item is not in the hand.
/// </summary>
public sealed record UseRow(
    string tag,
    string item,
    Action<pickUp, GameObject> effect,
    Func<pickUp, AudioClip> sound = null,
    Func<pickUp, GameObject> refusal = null,
    Action<pickUp> refused = null);
