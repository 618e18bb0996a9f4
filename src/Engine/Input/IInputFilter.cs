namespace Engine.Input;

/// <summary>Sees the frame's sample after every source has written it, and may change it (a replay holds its own inputs instead).</summary>
public interface IInputFilter
{
    void Filter(InputSample sample);
}
