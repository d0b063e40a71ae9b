/*
 * Keeps the registered animators and clip players and ticks both lists each frame. Animators go
 * first, so a cross-fade or speed they set is already in place when the clip players advance in
 * the same frame.
 */
namespace Creakhouse.Platform;

/// <summary>Advances the scene's animators and clip players once a frame, after Update and the timed sequences.</summary>
public sealed class AnimationSystem : SceneSystem
{
    public override int Order => 300;

    private readonly List<Animation> _animations = new();
    private readonly List<Animator> _animators = new();

    internal void Add(Animation a) { if (!_animations.Contains(a)) _animations.Add(a); }
    internal void Remove(Animation a) => _animations.Remove(a);
    internal void Add(Animator a) { if (!_animators.Contains(a)) _animators.Add(a); }
    internal void Remove(Animator a) => _animators.Remove(a);

    public override void PostUpdate(float dt)
    {
        // Count is read again on each pass, so a component registered during a Tick does not break
        // the loop as it would a foreach.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsDestroyed) continue;
            // Caught per component, so one that throws is reported and the rest still run.
            try { a.Tick(); } catch (Exception e) { engine.ReportException(a, "animator", e); }
        }
        for (int i = 0; i < _animations.Count; i++)
        {
            var a = _animations[i];
            if (a.IsDestroyed) continue;
            try { a.Tick(dt); } catch (Exception e) { engine.ReportException(a, "animation", e); }
        }
    }

    public override void Unload() { _animations.Clear(); _animators.Clear(); }
}
