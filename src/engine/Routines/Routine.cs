using System.Collections;

namespace Korvane.Engine;

/// <summary>A running routine started with <see cref="Component.StartRoutine"/>; yield it to wait for its end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private double _resumeAt;
    private int _resumeFrame;
    private Func<bool>? _condition;
    private bool _conditionValue;
    private Routine? _awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    private enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Condition,
        Routine,
        EndOfFrame,
    }

    /// <summary>True until the routine ends, is stopped, or its object is deactivated or destroyed.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal bool WaitsForEndOfFrame => IsRunning && _wait == WaitKind.EndOfFrame;

    /// <summary>Ends the routine when its component was destroyed earlier in the frame; the removal itself waits for the end of the frame.</summary>
    internal bool OwnerAlive()
    {
        if (Owner.IsAlive())
        {
            return true;
        }
        Finish();
        return false;
    }

    internal bool IsReady()
    {
        // Every wait lasts at least until the next frame, a wait of 0 s too.
        if (Time.FrameCount < _resumeFrame && _wait != WaitKind.Routine)
        {
            return false;
        }
        return _wait switch
        {
            WaitKind.NextFrame => true,
            // The small margin absorbs float rounding of summed frame times.
            WaitKind.GameTime => Time.Now + 1e-6 >= _resumeAt,
            WaitKind.RealTime => Time.UnscaledNow + 1e-6 >= _resumeAt,
            WaitKind.Condition => Check(),
            WaitKind.Routine => !_awaited!.IsRunning,
            _ => false,
        };
    }

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    internal void Step()
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Finish();
                return;
            }
            if (!IsRunning)
            {
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Wait(top.Current);
            return;
        }
    }

    internal void Finish()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _stack.Clear();
        _condition = null;
        Owner.ForgetRoutine(this);
    }

    private void Wait(object? instruction)
    {
        _resumeFrame = Time.FrameCount + 1;
        switch (instruction)
        {
            case WaitForSeconds seconds:
                _wait = WaitKind.GameTime;
                _resumeAt = Time.Now + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                _wait = WaitKind.RealTime;
                _resumeAt = Time.UnscaledNow + seconds.Seconds;
                break;
            case WaitUntil until:
                _wait = WaitKind.Condition;
                _condition = until.Condition;
                _conditionValue = true;
                break;
            case WaitWhile @while:
                _wait = WaitKind.Condition;
                _condition = @while.Condition;
                _conditionValue = false;
                break;
            case Routine routine when routine.IsRunning:
                _wait = WaitKind.Routine;
                _awaited = routine;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                break;
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private bool Check()
    {
        try
        {
            return _condition!() == _conditionValue;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Finish();
            return false;
        }
    }
}
