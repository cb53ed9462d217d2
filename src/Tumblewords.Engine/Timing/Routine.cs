using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Timing;

/// <summary>
/// A running iterator owned by a node. It yields <see cref="Wait"/>s, nested iterators, or null
/// for the next frame. It stops when its node is hidden or destroyed, or when stopped through this
/// handle; a handle only ever stops its own routine.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> stack = new();
    private Wait? wait;
    private bool waitingFrame;

    internal Routine(Node owner, IEnumerator<object?> body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Node Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine until its next wait; returns false once it has finished.</summary>
    internal bool Step(GameClock clock)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (wait != null)
        {
            if (!wait.IsOver(clock))
            {
                return true;
            }

            wait = null;
        }
        else if (waitingFrame)
        {
            waitingFrame = false;
        }

        while (stack.Count > 0 && IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    waitingFrame = true;
                    return true;
                case Wait w:
                    w.Begin(clock);
                    if (w.IsOver(clock))
                    {
                        continue;
                    }

                    wait = w;
                    return true;
                case IEnumerator<object?> nested:
                    stack.Push(nested);
                    continue;
                case IEnumerable<object?> nestedSeq:
                    stack.Push(nestedSeq.GetEnumerator());
                    continue;
                default:
                    throw new InvalidOperationException($"a routine cannot wait on {top.Current.GetType().Name}");
            }
        }

        IsRunning = false;
        return false;
    }
}
