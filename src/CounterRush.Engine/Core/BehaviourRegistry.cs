namespace CounterRush.Engine;

/// <summary>
/// The behaviours that are live this frame, in the order they went live. Removal during a frame
/// leaves a hole that is closed after the loop, so nobody is skipped or updated twice.
/// </summary>
internal sealed class BehaviourRegistry(GameHost host)
{
    private readonly List<Behaviour?> _live = new(256);
    private readonly List<Behaviour> _toStart = new(64);
    private readonly List<Behaviour> _starting = new(64);
    private bool _holes;

    public int count => _live.Count;

    public void Register(Behaviour b)
    {
        if (b.updateSlot >= 0) return;
        b.updateSlot = _live.Count;
        _live.Add(b);
        if (!b.started && !b.queuedForStart)
        {
            b.queuedForStart = true;
            _toStart.Add(b);
        }
    }

    public void Unregister(Behaviour b)
    {
        if (b.updateSlot < 0) return;
        _live[b.updateSlot] = null;
        b.updateSlot = -1;
        _holes = true;
    }

    /// <summary>Calls Start on every behaviour that went live since the last frame and is still live.</summary>
    public void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            _starting.Clear();
            _starting.AddRange(_toStart);
            _toStart.Clear();
            foreach (var b in _starting)
            {
                b.queuedForStart = false;
                if (!b.live || b.started) continue;
                try { b.RunStart(); }
                catch (Exception e) { host.ReportError($"Start of '{b}'", e); }
            }
        }
    }

    public void RunUpdates()
    {
        // Behaviours that go live during the loop join the end of the list and update next frame.
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b is null || !b.started) continue;
            try { b.RunUpdate(); }
            catch (Exception e) { host.ReportError($"Update of '{b}'", e); }
        }
        Compact();
    }

    public void RunLateUpdates()
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b is null || !b.started) continue;
            try { b.RunLateUpdate(); }
            catch (Exception e) { host.ReportError($"LateUpdate of '{b}'", e); }
        }
        Compact();
    }

    public void NotifyPause(bool paused)
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b is null) continue;
            try { b.RunApplicationPause(paused); }
            catch (Exception e) { host.ReportError($"OnApplicationPause of '{b}'", e); }
        }
        Compact();
    }

    private void Compact()
    {
        if (!_holes) return;
        _holes = false;
        var w = 0;
        for (var r = 0; r < _live.Count; r++)
        {
            var b = _live[r];
            if (b is null) continue;
            b.updateSlot = w;
            _live[w++] = b;
        }
        _live.RemoveRange(w, _live.Count - w);
    }
}
