using System.Collections;

namespace TenBlocks.Engine;

public abstract partial class Behaviour
{
    /// <summary>Begins a routine; its first step runs now, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Home.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Home.Scheduler.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => Home.Scheduler.Stop(this, routine);

    public void StopAllCoroutines() => Home.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => Home.Invoker.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), "InvokeRepeating needs a positive repeat rate");
        Home.Invoker.Schedule(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => Home.Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => Home.Invoker.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Home.Invoker.IsInvoking(this, methodName);
    public bool IsInvoking() => Home.Invoker.IsInvoking(this, null);
}
