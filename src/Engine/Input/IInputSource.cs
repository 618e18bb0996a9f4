namespace Engine.Input;

/// <summary>A device, or a script acting as one, that writes what it holds into the frame's sample.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame; write held keys, buttons, pointer and controls into the sample.</summary>
    void Sample(InputSample sample);
}
