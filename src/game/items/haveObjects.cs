using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// What the player has found for the workshop: the pictures of the handle and the iron weight side by
/// side once both are there, and the plank door that becomes an ordinary door once both planks are
/// broken. Only the plate writes here (whether the player stands on it); the rest waits for finds.
/// </summary>
public sealed class haveObjects : Behaviour
{
    public bool handleOK, ironKlumpOK;
    public bool playerStandOnPlatta;
    public UIElement handleBild, ironKlumpBild;
    public bool brakedPlanka1, brakedPlanka2, plankaDoorTag;
    public GameObject plankaDoorHolder, crowbarBild;

    protected override void Update()
    {
        bool both = handleOK && ironKlumpOK;
        Across(ironKlumpBild, both ? 0.44f : 0.5f);
        Across(handleBild, both ? 0.56f : 0.5f);
        if (brakedPlanka1 && brakedPlanka2) doorTag();
    }

    public void doorTag()
    {
        if (plankaDoorTag) return;
        plankaDoorTag = true;
        if (GameObject.Alive(plankaDoorHolder)) plankaDoorHolder.tag = "doorClosed";
        crowbarBild.SetActiveIfAlive(false);
    }

    private static void Across(UIElement picture, float x)
    {
        if (picture == null) return;
        picture.anchorMin = picture.anchorMin with { X = x };
        picture.anchorMax = picture.anchorMax with { X = x };
    }
}
