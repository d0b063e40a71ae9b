using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// On the Hunter: shows the looks the player picked (stored in the settings) when the house starts,
/// and again whenever a cosmetic choice is made while playing. Each costume is its own part on her
/// figure, so exactly one (or none) shows.
/// </summary>
public sealed class VorlaLooks : Behaviour
{
    /// <summary>The three costumes, parts hung on her figure.</summary>
    public GameObject tobble, Mimbo, scary;
    /// <summary>Her robe: <see cref="material1"/> is the pale gown, <see cref="material2"/> her own.</summary>
    public GameObject ballObject;
    public Material material1, material2;
    /// <summary>The animator of her dances (triggers "Bellydance", "Sambadance", "Chickendance").</summary>
    public Animator anim;
    public const string StillState = "still";
    /// <summary>The ghost of the cellar hall.</summary>
    public GameObject pallira;

    protected override void Start()
    {
        foreach (var option in new[] { Cosmetics.Costume, Cosmetics.Gown, Cosmetics.Ghost, Cosmetics.Dance })
            Show(option, option.Read(Settings));
    }

    /// <summary>Shows one choice on her (or on the ghost).</summary>
    public void Show(PlayerOption option, int value)
    {
        if (option == Cosmetics.Costume)
        {
            tobble.SetActiveIfAlive(value == Cosmetics.Tobble);
            Mimbo.SetActiveIfAlive(value == Cosmetics.Mimbo);
            scary.SetActiveIfAlive(value == Cosmetics.Scary);
        }
        else if (option == Cosmetics.Gown)
        {
            if (ballObject.GetComponentIfAlive<MeshRenderer>() is { } r && (value == 1 ? material1 : material2) is { } m) r.sharedMaterial = m;
        }
        else if (option == Cosmetics.Ghost) pallira.SetActiveIfAlive(value == 1);
        else if (option == Cosmetics.Dance && Cosmetics.DanceTrigger(value) is { } trigger && Alive(anim))
        {
            // From standing still, so the same dance may be danced again.
            anim.Play(StillState);
            anim.SetTrigger(trigger);
        }
    }
}
