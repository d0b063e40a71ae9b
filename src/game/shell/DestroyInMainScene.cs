using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Removes its object when it turns up in the main menu (an object carried out of the house).</summary>
public class DestroyInMainScene : Behaviour
{
    public const int MenuBuildIndex = 0;

    protected override void Start()
    {
        if (engine.scene.buildIndex == MenuBuildIndex) Destroy(gameObject);
    }
}
