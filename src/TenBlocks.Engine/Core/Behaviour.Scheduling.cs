using System.Collections;

namespace TenBlocks.Engine;

public abstract partial class Behaviour
{
    /// <summary>Begins a routine; its first step runs now, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) gameObject.Owner.Scheduler.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => World.Current.Scheduler.Stop(this, routine);

    public void StopAllCoroutines() => World.Current.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => World.Current.Invoker.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), "InvokeRepeating needs a positive repeat rate");
        World.Current.Invoker.Schedule(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => World.Current.Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Current.Invoker.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Current.Invoker.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Current.Invoker.IsInvoking(this, null);
}
