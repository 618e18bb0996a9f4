/*
 * Runs calls into components so that an exception becomes a ComponentFailed message, unless
 * RethrowComponentExceptions makes the filters let it pass to the caller.
 */
using Engine.Core;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    /// <summary>Calls into a component; a failure is reported and the frame goes on, unless tests ask to rethrow.</summary>
    internal void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception ex) when (!RethrowComponentExceptions)
        {
            ReportComponentException(component, ex);
        }
    }

    /// <summary>
    /// Taking the state as an argument lets callers pass a delegate that captures nothing.
    /// </summary>
    internal void Guard<TState>(Component component, TState state, Action<Component, TState> call)
    {
        try
        {
            call(component, state);
        }
        catch (Exception ex) when (!RethrowComponentExceptions)
        {
            ReportComponentException(component, ex);
        }
    }

    internal void ReportComponentException(Component component, Exception ex)
    {
        // Reflection wraps what the called method threw, so one layer is removed to report the
        // real type and message.
        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : ex;
        ComponentFailed?.Invoke($"{component}: {inner.GetType().Name}: {inner.Message}");
    }
}
