using System.Collections;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Services.Remote;

/// <summary>
/// Runs one of the client's routines to its end on the calling thread: each web request it waits for is waited for by
/// blocking. For callers that need the step finished when their call returns.
/// </summary>
internal static class GCCBlockingDriver
{
    public static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case WebRequest request:
                    request.WaitBlocking(0);
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
            }
        }
    }
}
