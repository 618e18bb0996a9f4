using Engine.Hosting;

namespace RampRider.Launch;

/// <summary>Wraps a window host so --bench times the work of each frame (runtime step and drawing, not the vsync wait).</summary>
public sealed class BenchedFrameHost(IFrameHost inner, FrameBench bench) : IFrameHost
{
    public bool ShouldClose => inner.ShouldClose;

    public long WaitForNextFrame()
    {
        long micros = inner.WaitForNextFrame();
        bench.BeginFrame();
        return micros;
    }

    public void Present(Runtime runtime)
    {
        inner.Present(runtime);
        bench.EndFrame();
    }
}
