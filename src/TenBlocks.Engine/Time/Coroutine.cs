using System.Collections;

namespace TenBlocks.Engine;

/// <summary>A running routine: the handle <c>StartCoroutine</c> returns, and a thing a routine can wait for.</summary>
public sealed class Coroutine : RoutineWait
{
    internal Coroutine(Behaviour owner, IEnumerator routine, long order)
    {
        Owner = owner;
        Routine = routine;
        Order = order;
    }

    internal readonly Behaviour Owner;
    internal readonly IEnumerator Routine;
    internal readonly long Order;
    internal WaitKind Kind;
    internal int ResumeFrame;
    internal double ResumeAt;
    internal Coroutine? WaitingOn;
    internal Func<bool>? Condition;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind { NextFrame, ScaledSeconds, RealSeconds, FixedStep, Routine, Condition }
