using System.Collections;
using Engine.Timing;

namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>Runs this component's parameterless method <paramref name="methodName"/> after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        Runtime.Scheduler.Schedule(this, methodName, delaySeconds, 0f);

    /// <summary>Runs the method first after <paramref name="delaySeconds"/>, then every <paramref name="periodSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float periodSeconds)
    {
        if (periodSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(periodSeconds), "A repeating call needs a positive period.");
        Runtime.Scheduler.Schedule(this, methodName, delaySeconds, periodSeconds);
    }

    public void CancelInvoke() => Runtime.Scheduler.CancelAll(this);
    public void CancelInvoke(string methodName) => Runtime.Scheduler.Cancel(this, methodName);
    public bool IsInvoking() => Runtime.Scheduler.IsPending(this, null);
    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsPending(this, methodName);

    /// <summary>Starts a routine: it runs at once up to its first wait, then resumes after frame steps.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopCoroutine(Routine routine) => Runtime.Routines.Stop(routine);
    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);
}
