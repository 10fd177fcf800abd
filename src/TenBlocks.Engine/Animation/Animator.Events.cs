using System.Reflection;

namespace TenBlocks.Engine;

public sealed partial class Animator
{
    readonly List<Behaviour> receivers = new();

    /// <summary>Calls each passed event on every behaviour of this object that has a receiver of its name.</summary>
    void DispatchEvents()
    {
        if (pendingEvents.Count == 0) return;
        for (int i = 0; i < pendingEvents.Count; i++)
        {
            if (!IsAlive) break;
            var e = pendingEvents[i];
            receivers.Clear();
            var components = gameObject.Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Behaviour b && b.IsAlive) receivers.Add(b);
            for (int k = 0; k < receivers.Count; k++)
            {
                var b = receivers[k];
                if (!b.IsAlive) continue;
                var r = AnimationEventReceivers.For(b.GetType(), e.functionName, e.argument);
                if (r is null) continue;
                try { AnimationEventReceivers.Call(r, b, e); }
                catch (TargetInvocationException ex) { World.Report(b, ex.InnerException ?? ex); }
                catch (Exception ex) { World.Report(b, ex); } // the invoker may pass the receiver's own exception through
            }
        }
        pendingEvents.Clear();
        receivers.Clear();
    }
}
