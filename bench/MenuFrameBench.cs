using BenchmarkDotNet.Attributes;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>A headless frame of the main menu, with a finger resting on the difficulty list.</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    private Engine _menu;

    [GlobalSetup]
    public void Setup()
    {
        _menu = new Engine();
        _menu.Log.Sink = _ => { };
        GameContent.Register(_menu);
        _menu.LoadSceneNow("Menu");
        // The difficulty screen, as the play text opens it.
        _menu.scene.FindAllByName("difficultyMenu")[0].SetActive(true);
        _menu.Frame(1f / 60f);
        var list = _menu.scene.Find("DifficultyDropdown").GetComponent<UIDropdown>();
        _menu.Input.SetPointer(0, true, list.ScreenCenter());
        for (int i = 0; i < 600; i++) _menu.Frame(1f / 60f);
    }

    [Benchmark(Description = "frame, main menu with a touch held")]
    public void Menu() => _menu.Frame(1f / 60f);
}
