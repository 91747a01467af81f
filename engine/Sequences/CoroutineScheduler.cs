/*
 * Keeps the running sequences in one list, in the order they started, and resumes each when its
 * wait is over. Start runs a sequence at once up to its first wait; after that ResumeFrame and
 * ResumeAfterFixedStep share the work by kind of wait. The passes and the stop methods only flag
 * ended sequences, and Compact removes them, so it must not run inside a pass, where it would
 * shift the indexes.
 */
using System.Collections;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>Runs the world's timed sequences: after Update each frame, and after each physics step for fixed-step waits.</summary>
internal sealed class CoroutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// Set when a sequence may have ended, so that Compact can skip its scan in other cases.
    /// </summary>
    private bool _hasFinished;

    public CoroutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        GameObject host = owner.gameObject;
        if (!host.activeInHierarchy || owner.IsDestroyed)
        {
            _world.Log.Warning($"A sequence cannot start on '{host.name}': the object is inactive or destroyed.");
            // The refused handle counts as done, so a sequence that yields it goes on instead of
            // waiting forever.
            coroutine.Stop();
            return coroutine;
        }
        (host.HostedCoroutines ??= new List<Coroutine>()).Add(coroutine);
        // Listed before its first step, so that a StopAllOf called from within that step finds it.
        _running.Add(coroutine);
        if (!coroutine.Advance(_world)) _hasFinished = true;
        return coroutine;
    }

    /// <summary>Resumes every sequence whose wait is over, once per frame; one started or resumed earlier this frame waits for the next.</summary>
    public void ResumeFrame()
    {
        long frame = _world.Time.frameCount;
        // The list can grow during the pass. A sequence started by a resumed one is reached too,
        // but its LastStepFrame equals this frame, so it is skipped.
        for (int i = 0; i < _running.Count; i++)
        {
            Coroutine c = _running[i];
            if (c.IsDone) { _hasFinished = true; continue; }
            if (c.Wait == Coroutine.WaitKind.FixedStep || c.LastStepFrame == frame) continue;
            // Evaluating a condition can end the sequence, so IsDone is checked again before
            // advancing.
            if (c.ReadyInFrame(_world) && !c.IsDone)
            {
                if (!c.Advance(_world)) _hasFinished = true;
            }
            else if (c.IsDone) _hasFinished = true;
        }
        ResumeWaitersOfFinished(frame);
    }

    /// <summary>A sequence waiting on another goes on in the same frame the other one ends.</summary>
    private void ResumeWaitersOfFinished(long frame)
    {
        bool resumed = true;
        // A waiter often stands before the sequence it awaits, so one pass is not enough. If A
        // waits on B, B on C, and C has ended, the first round resumes B and the second A. The
        // limit of 16 bounds a frame's work; waiters left over go on in a later frame.
        for (int round = 0; resumed && round < 16; round++)
        {
            resumed = false;
            for (int i = 0; i < _running.Count; i++)
            {
                Coroutine c = _running[i];
                if (c.IsDone || c.Wait != Coroutine.WaitKind.Other || !c.Awaited!.IsDone) continue;
                resumed = true;
                if (!c.Advance(_world)) _hasFinished = true;
            }
        }
    }

    public void ResumeAfterFixedStep()
    {
        for (int i = 0; i < _running.Count; i++)
        {
            Coroutine c = _running[i];
            if (!c.IsDone && c.Wait == Coroutine.WaitKind.FixedStep)
            {
                if (!c.Advance(_world)) _hasFinished = true;
            }
        }
    }

    public void StopAllHostedBy(GameObject host)
    {
        if (host.HostedCoroutines is null) return;
        foreach (Coroutine c in host.HostedCoroutines) c.Stop();
        host.HostedCoroutines.Clear();
        _hasFinished = true;
    }

    public void StopAllOf(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
        _hasFinished = true;
    }

    public void Compact()
    {
        if (!_hasFinished) return;
        _hasFinished = false;
        // Goes backwards, so that RemoveAt shifts only entries already visited.
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            Coroutine c = _running[i];
            if (!c.IsDone) continue;
            _running.RemoveAt(i);
            c.Host.HostedCoroutines?.Remove(c);
        }
    }
}
