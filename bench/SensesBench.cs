using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// Her senses in the house: one frame of her eye with the player in view across the hall and with
/// him behind a wall, and her whole step with sight and hearing (her eye's look, then her physics
/// step while she goes to a noise marker and while she chases him).
/// </summary>
[MemoryDiagnoser]
public class SensesBench
{
    private Engine _house;
    private EnemyEye _eye;
    private EnemyAIVorla _brain;
    private GameObject _player, _vorla;

    [GlobalSetup]
    public void Setup()
    {
        _house = new Engine(SettingsStore.InMemory(), 7);
        _house.Log.Sink = _ => { };
        GameContent.Register(_house);
        _house.LoadSceneNow(GameContent.HouseScene);
        for (int i = 0; i < 60 * 15; i++) _house.Frame(1f / 60f);   // the wake-up hands over control
        _vorla = _house.scene.FindAllByName(ObjectNames.Hunter)[0];
        _brain = _vorla.GetComponent<EnemyAIVorla>();
        _eye = _vorla.GetComponentInChildren<EnemyEye>();
        _player = _house.scene.FindAllByName("Player")[0];
        _brain.enabled = false;   // the benchmark steps her itself
        _vorla.GetComponent<NavMeshAgent>().isStopped = true;
        _vorla.transform.position = new Vector3(0f, 18.46f, 5f);
        _vorla.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        _house.Frame(1f / 60f);
    }

    private void PlayerAt(Vector3 p)
    {
        if (Vector3.DistanceSquared(_player.transform.position, p) > 0.01f) { _player.transform.position = p; _house.Frame(1f / 60f); }
    }

    [Benchmark(Description = "her eye, one frame: player in view across the hall")]
    public bool EyeInView()
    {
        PlayerAt(new Vector3(0f, 18.5f, -4f));
        _eye.Look();
        return _brain.seePlayer;
    }

    [Benchmark(Description = "her eye, one frame: player behind a wall")]
    public bool EyeBlocked()
    {
        PlayerAt(new Vector3(9f, 18.5f, -4f));
        _eye.Look();
        return _brain.seePlayer;
    }

    [Benchmark(Description = "her step with sight and hearing: going to a noise")]
    public void StepToNoise()
    {
        PlayerAt(new Vector3(9f, 18.5f, -4f));
        _brain.vorlaIsFollow = _brain.huntPlayer = false;
        _brain.vorlaHearObject = true;
        _eye.Look();
        _brain.PhysicsStep();
    }

    [Benchmark(Description = "her step with sight and hearing: chasing the player in view")]
    public void StepChasing()
    {
        PlayerAt(new Vector3(0f, 18.5f, -4f));
        _eye.Look();
        _brain.playerGetCaught = false;
        _brain.attackDistance = 0f;   // she keeps chasing instead of striking
        _brain.PhysicsStep();
    }
}
