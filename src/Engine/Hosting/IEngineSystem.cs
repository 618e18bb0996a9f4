namespace Engine.Hosting;

/// <summary>An engine service that takes part in the frame (physics, input, audio, particles).</summary>
public interface IEngineSystem
{
    /// <summary>Start of a frame, before any step: input takes its snapshot here.</summary>
    void BeginFrame() { }

    /// <summary>After the components' fixed step: physics steps and reports contacts here.</summary>
    void FixedStep(float deltaSeconds) { }

    /// <summary>After the components' frame step and late step, before structural changes are applied.</summary>
    void FrameStep(float deltaSeconds) { }
}
