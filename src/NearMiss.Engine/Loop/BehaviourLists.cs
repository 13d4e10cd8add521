/*
 * Gives enabled behaviours their single Start and their per-frame calls. Register appends a
 * behaviour to one slot list per callback its type overrides and stores the index on the
 * behaviour, so Unregister can blank the entry without a search. EngineRuntime.Tick runs pending
 * starts ahead of the passes, and a pass skips whatever has not started. The stored index and the
 * real position must agree, so compaction rewrites both.
 */
namespace NearMiss.Engine;

/// <summary>
/// The enabled behaviours that want Update, FixedUpdate or LateUpdate, in the order they were enabled.
/// Removal leaves a hole that is closed after the pass, so lists can change while they are walked.
/// </summary>
internal sealed class BehaviourLists
{
    private readonly SlotList _update = new(0), _fixed = new(1), _late = new(2);
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();

    public int UpdateCount => _update.Count;

    /// <summary>
    /// Needs an Unregister between two calls for the same behaviour: a second Add would overwrite
    /// the slot and strand the first entry.
    /// </summary>
    public void Register(Behaviour b)
    {
        var hooks = CallbackTable.For(b.GetType());
        if (hooks.update) b.updateSlot = _update.Add(b);
        if (hooks.fixedUpdate) b.fixedSlot = _fixed.Add(b);
        if (hooks.lateUpdate) b.lateSlot = _late.Add(b);
        if (!b.started) _pendingStart.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        _update.Remove(ref b.updateSlot);
        _fixed.Remove(ref b.fixedSlot);
        _late.Remove(ref b.lateSlot);
    }

    public void KeepOnly(Scene kept)
    {
        _update.KeepOnly(kept);
        _fixed.KeepOnly(kept);
        _late.KeepOnly(kept);
        _pendingStart.RemoveAll(b => !b.LivesIn(kept));
    }

    /// <summary>Start runs once, just before the behaviour's first frame, only while it is enabled.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Works on a copy, because a Start that enables other behaviours adds to _pendingStart;
        // those wait for the next call.
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            if (b.started || b.destroyed) continue;
            if (!b.enabledLive) continue; // re-queued when enabled again
            // Set before the call, so a behaviour queued twice by being disabled and enabled again
            // still starts once.
            b.started = true;
            Guard.Run(b, static x => x.Start());
        }
        _startBatch.Clear();
    }

    public void RunUpdate() => _update.Run(static b => b.Update());
    public void RunFixedUpdate() => _fixed.Run(static b => b.FixedUpdate());
    public void RunLateUpdate() => _late.Run(static b => b.LateUpdate());

    private sealed class SlotList(int kind)
    {
        private readonly List<Behaviour?> _items = new();
        private bool _holes;

        public int Count => _items.Count;

        public int Add(Behaviour b)
        {
            _items.Add(b);
            return _items.Count - 1;
        }

        /// <summary>
        /// A negative slot means not listed, which makes a repeated removal harmless.
        /// </summary>
        public void Remove(ref int slot)
        {
            if (slot < 0) return;
            _items[slot] = null;
            slot = -1;
            _holes = true;
        }

        /// <summary>
        /// Compacts at once, so it must not run inside a pass, whose count was taken beforehand.
        /// </summary>
        public void KeepOnly(Scene kept)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var b = _items[i];
                if (b == null || b.LivesIn(kept)) continue;
                SlotOf(b) = -1;
                _items[i] = null;
            }
            Compact();
        }

        public void Run(Action<Behaviour> call)
        {
            int count = _items.Count; // behaviours enabled during the pass wait for the next one
            for (int i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b == null || !b.started) continue;
                try { call(b); }
                catch (Exception e) { Guard.Report(b, e); }
            }
            if (_holes) Compact();
        }

        /// <summary>
        /// Closes holes in order: [A, null, C] becomes [A, C], and C's slot changes from 2 to 1.
        /// </summary>
        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < _items.Count; r++)
            {
                var b = _items[r];
                if (b == null) continue;
                if (w != r)
                {
                    _items[w] = b;
                    SlotOf(b) = w;
                }
                w++;
            }
            _items.RemoveRange(w, _items.Count - w);
            _holes = false;
        }

        private ref int SlotOf(Behaviour b)
        {
            if (kind == 0) return ref b.updateSlot;
            if (kind == 1) return ref b.fixedSlot;
            return ref b.lateSlot;
        }
    }
}
