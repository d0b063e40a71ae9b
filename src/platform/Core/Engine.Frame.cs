namespace Creakhouse.Platform;

public sealed partial class Engine
{
    private double _accumulator;

    /// <summary>Physics steps run in the last frame (the debug overlay and tests read it).</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>
    /// Raised at the start of every frame with its real time, after the host fed the input and
    /// before the engine reads it: a recorder keeps that input, a replay puts its own in place.
    /// </summary>
    public event Action<float> FrameStarting;

    /// <summary>
    /// Advances one frame of <paramref name="realDt"/> real seconds: input, the physics steps
    /// due, Update, sequences, LateUpdate, deferred destroys, and a pending scene load.
    /// </summary>
    public void Frame(float realDt)
    {
        // Settings changed during the frame reach the disk once, at its end.
        Settings.HoldWrites();
        try { RunFrame(realDt); }
        finally { Settings.ReleaseWrites(); }
    }

    private void RunFrame(float realDt)
    {
        if (!float.IsFinite(realDt) || realDt < 0f) realDt = 0f;
        var t = Time;
        t.frameCount++;
        t.unscaledDeltaTime = realDt;
        t.realTime += realDt;

        Input.ApplyBindings(Settings);
        FrameStarting?.Invoke(realDt);
        Input.BeginFrame(this, realDt);
        scene.SortBehaviours();
        RunPendingStarts();

        float gameDt = MathF.Min(realDt * t.timeScale, Time.MaxFrameTime);
        t.gameTime += gameDt;
        _accumulator += gameDt;
        StepsLastFrame = 0;
        while (_accumulator >= Time.FixedStep - 1e-7)
        {
            _accumulator -= Time.FixedStep;
            t.fixedGameTime += Time.FixedStep;
            FixedStepPhase();
            StepsLastFrame++;
        }
        t.deltaTime = gameDt;

        RunPendingStarts();
        var systems = scene.systemList;
        RunSystems(systems, SystemHook.PreUpdate, gameDt);
        RunPhase(CallbackMask.Update);
        Sequences.FramePhase();
        RunSystems(systems, SystemHook.PostUpdate, gameDt);
        RunPhase(CallbackMask.LateUpdate);
        RunSystems(systems, SystemHook.EndFrame, realDt);
        RunDestroys();
        Audio.EndFrame(realDt);
        Input.EndFrame();
        if (_pendingScene != null) LoadSceneNow(_pendingScene);
    }

    private void FixedStepPhase()
    {
        var t = Time;
        t.inFixedTimeStep = true;
        t.deltaTime = Time.FixedStep;
        RunPhase(CallbackMask.FixedUpdate);
        RunSystems(scene.systemList, SystemHook.FixedStep, Time.FixedStep);
        Sequences.AfterFixedStep();
        t.inFixedTimeStep = false;
    }

    private void RunSystems(List<SceneSystem> systems, SystemHook hook, float dt)
    {
        for (int i = 0; i < systems.Count; i++) GuardSystem(systems[i], hook, dt);
    }

    private void GuardSystem(SceneSystem s, SystemHook hook, float dt)
    {
        try
        {
            switch (hook)
            {
                case SystemHook.PreUpdate: s.PreUpdate(dt); break;
                case SystemHook.PostUpdate: s.PostUpdate(dt); break;
                case SystemHook.EndFrame: s.EndFrame(dt); break;
                case SystemHook.FixedStep: s.FixedStep(dt); break;
            }
        }
        catch (Exception e)
        {
            Log.Limited($"system|{s.GetType().Name}|{e.Message}", $"[error] {s.GetType().Name}: {e.GetType().Name}: {e.Message}");
            ExceptionCount++;
        }
    }

    private void RunPendingStarts()
    {
        var pending = scene.pendingStart;
        if (pending.Count == 0) return;
        // Starts may enable more components; loop until none are left for this pass.
        for (int guard = 0; guard < 8 && pending.Count > 0; guard++)
        {
            var batch = pending.ToArray();
            pending.Clear();
            Array.Sort(batch, static (a, b) => Component.SceneOrder(a, b));
            foreach (var b in batch)
            {
                if (b.started || b.destroyed) continue;
                if (!b.isActiveAndEnabled) continue;   // started later, when it is enabled again
                b.started = true;
                Invoke(b, static x => x.Start(), "Start");
            }
        }
    }

    private void RunPhase(CallbackMask phase)
    {
        // Behaviours added during the phase wait for the next one; the list is rebuilt then, not now.
        var owner = scene;
        var list = owner.PhaseList(phase);
        int n = list.Count;
        for (int i = 0; i < n && scene == owner; i++)   // a scene loaded now leaves the old one's behaviours behind
        {
            var b = list[i];
            if (!b.liveEnabled || !b.started || b.destroyed) continue;
            try
            {
                switch (phase)
                {
                    case CallbackMask.Update: b.Update(); break;
                    case CallbackMask.FixedUpdate: b.FixedUpdate(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e) { ReportException(b, phase.ToString(), e); }
        }
    }

    /// <summary>Calls a trigger callback on every live, enabled behaviour of an object (physics uses it).</summary>
    internal void SendTrigger(GameObject target, Collider other, TriggerPhase phase)
    {
        if (target == null || !target.hearsTriggers || target.destroyed || !target.activeCached) return;
        var comps = target.components;
        var wanted = phase == TriggerPhase.Stay ? CallbackMask.TriggerStay : CallbackMask.Trigger;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.callbacks & wanted) == 0) continue;
            var b = (Behaviour)c;   // only behaviours have callbacks
            if (!b.liveEnabled || b.destroyed) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { ReportException(b, "OnTrigger" + phase, e); }
        }
    }
}

public enum TriggerPhase { Enter, Stay, Exit }
