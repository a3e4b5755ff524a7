using System.Collections;

namespace KnockoutLeague.Engine;

/// <summary>A running routine: an iterator advanced by the runtime after each frame's update.</summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that owns the routine (null for routines of the runtime itself).</summary>
    public Component? Owner { get; }
    public bool IsFinished { get; private set; }
    public bool IsStopped { get; private set; }
    internal IRoutineWait? CurrentWait { get; private set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsStopped = true;
        IsFinished = true;
        stack.Clear();
        CurrentWait = null;
    }

    void IRoutineWait.Begin() { }
    bool IRoutineWait.KeepWaiting => !IsFinished;

    /// <summary>Runs the routine until its next wait. Returns false when it has finished.</summary>
    internal bool Advance()
    {
        while (!IsFinished)
        {
            if (CurrentWait is { KeepWaiting: true }) return true;
            CurrentWait = null;
            if (stack.Count == 0) { IsFinished = true; return false; }
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception($"routine of {Owner?.GetType().Name ?? "runtime"}", ex);
                Stop();
                return false;
            }
            if (IsStopped) return false;
            if (!moved) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return true; // next frame
                case IRoutineWait wait:
                    wait.Begin();
                    CurrentWait = wait;
                    if (wait.KeepWaiting) return true;
                    CurrentWait = null;
                    continue;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true; // any other value waits one frame
            }
        }
        return false;
    }
}
