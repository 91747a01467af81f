/*
 * Runs one sequence as a stack of enumerators and records what it is waiting for. Advance moves
 * the top enumerator on until SetWait stores a wait; the scheduler later tests that wait, through
 * ReadyInFrame or by reading Wait and Awaited, before it calls Advance again. Finishing, an
 * exception and Stop all end a sequence by setting IsDone, which is never cleared.
 */
using System.Collections;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>
/// A running timed sequence. Yield it from another sequence to wait until it has ended.
/// </summary>
public sealed class Coroutine : Content.IRuntimeHandle
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, FixedStep, Condition, ConditionWhile, Other }

    /// <summary>
    /// The top enumerator is the one being run; those beneath it are its callers, each paused at
    /// the yield that pushed the next.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new(2);
    internal readonly Component Owner;
    internal readonly GameObject Host;
    internal WaitKind Wait;
    /// <summary>
    /// Has meaning only for the two timed waits, and on the clock that Wait selects: scaled time
    /// for ScaledTime, unscaled for RealTime.
    /// </summary>
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal long LastStepFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Host = owner.gameObject;
        _stack.Push(routine);
    }

    /// <summary>True once the sequence has finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Advances the sequence until its next wait; returns false when it has ended.</summary>
    internal bool Advance(World world)
    {
        LastStepFrame = world.Time.frameCount;
        while (!IsDone)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole sequence: the enumerators
                // beneath it are not resumed, so they cannot catch it.
                world.Log.Exception(e, $"sequence of {Owner.GetType().Name} on '{Host.name}'");
                IsDone = true;
                return false;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsDone = true;
                    return false;
                }
                // The caller beneath goes on at once, in the same frame, so the end of a nested
                // sequence costs no extra wait.
                continue;
            }
            if (SetWait(world, top.Current)) return true;
        }
        // Reached when IsDone is already set, for example when the routine stopped itself during
        // MoveNext and then yielded a nested enumerator.
        return false;
    }

    /// <summary>Records what the sequence waits for; false when it should go on at once (a nested sequence was pushed).</summary>
    private bool SetWait(World world, object? yielded)
    {
        // Drops what the previous wait referred to, so a finished sequence or an old condition is
        // not kept alive from here.
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                Wait = WaitKind.ScaledTime;
                ResumeAt = world.Time.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealTime;
                ResumeAt = world.Time.unscaledTimeAsDouble + r.Seconds;
                return true;
            case WaitForFixedUpdate:
                Wait = WaitKind.FixedStep;
                return true;
            case WaitUntil u:
                Wait = WaitKind.Condition;
                Condition = u.Condition;
                return true;
            case WaitWhile w:
                Wait = WaitKind.ConditionWhile;
                Condition = w.Condition;
                return true;
            case Coroutine other:
                Wait = WaitKind.Other;
                Awaited = other;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            // An object of any other type, such as a yielded number, waits one frame just as null
            // does.
            default:
                Wait = WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>Whether the wait is over at the frame's resume point.</summary>
    internal bool ReadyInFrame(World world)
    {
        switch (Wait)
        {
            case WaitKind.NextFrame: return true;
            // The small tolerance absorbs rounding in summed frame times: with ResumeAt 2.5, a
            // clock at 2.4999999995 already counts as due.
            case WaitKind.ScaledTime: return world.Time.timeAsDouble >= ResumeAt - 1e-9;
            case WaitKind.RealTime: return world.Time.unscaledTimeAsDouble >= ResumeAt - 1e-9;
            case WaitKind.Other: return Awaited!.IsDone;
            case WaitKind.Condition: return Evaluate(world, false);
            case WaitKind.ConditionWhile: return Evaluate(world, true);
            // FixedStep ends here, because such a wait is over only after a physics step, not at
            // the frame's resume point.
            default: return false;
        }
    }

    private bool Evaluate(World world, bool negate)
    {
        try
        {
            // With negate set (WaitWhile), a condition that is true gives true != true, so the
            // wait goes on; false ends it.
            return Condition!() != negate;
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"wait condition of a sequence on '{Host.name}'");
            // False here can mean "ended" as well as "not yet", so the caller has to look at
            // IsDone again.
            IsDone = true;
            return false;
        }
    }
}
