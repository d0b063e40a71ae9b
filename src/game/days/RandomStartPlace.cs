using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Puts one thing at one of its places when the house starts: draws the place's number and switches that place on.</summary>
public abstract class RandomStartPlace : Behaviour
{
    public int number;

    /// <summary>The places in number order, 1 first.</summary>
    public abstract GameObject[] Places();

    protected override void Start()
    {
        var places = Places();
        number = Random.Range(1, places.Length + 1);
        places[number - 1].SetActiveIfAlive(true);
    }
}

/// <summary>The weapon-cabinet key: the study desk, the child's toy shelf or the storeroom shelf.</summary>
public sealed class RandomKeyPlace : RandomStartPlace
{
    public GameObject keyPlace1, keyPlace2, keyPlace3;
    public override GameObject[] Places() => new[] { keyPlace1, keyPlace2, keyPlace3 };
}

/// <summary>The crowbar: the garage, the cellar hall or the back porch.</summary>
public sealed class RandomKofotPlace : RandomStartPlace
{
    public GameObject kofotPlace1, kofotPlace2, kofotPlace3;
    public override GameObject[] Places() => new[] { kofotPlace1, kofotPlace2, kofotPlace3 };
}

/// <summary>The can: the garage, the workshop, the storeroom or the back yard.</summary>
public sealed class RandomDunkPlace : RandomStartPlace
{
    public GameObject dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4;
    public override GameObject[] Places() => new[] { dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4 };
}
