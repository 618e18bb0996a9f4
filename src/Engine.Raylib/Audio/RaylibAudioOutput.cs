using Engine.Audio;
using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the runtime's mix through one Raylib audio stream, refilled after each frame. Without a sound device the game
/// stays silent and sources keep their state. Only a stream is used: no Sound or sound alias is ever loaded, since an
/// alias of an invalid sound crashes Raylib.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IWindowLayer, IDisposable
{
    public const int SampleRate = AudioSystem.OutputRate;

    /// <summary>Samples a stream buffer holds: 46 ms at 22 050 Hz, two buffers queued.</summary>
    public const int BufferFrames = 1024;

    private readonly float[] _buffer = new float[BufferFrames];
    private AudioStream _stream;
    private bool _tried;
    private bool _disposed;

    /// <summary>A device opened and the stream plays.</summary>
    public bool IsAvailable { get; private set; }

    public void EndFrame(Runtime runtime)
    {
        if (!_tried && !Open()) runtime.Log.Log("No sound device could be opened; the game runs silent.");
        if (!IsAvailable) return;
        var audio = runtime.Audio;
        // Both queued buffers may have drained after a long frame: refill each.
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
        {
            audio.Mix(_buffer, SampleRate);
            fixed (float* p = _buffer) RL.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    private bool Open()
    {
        _tried = true;
        // Without a sound card the audio libraries print a screenful; the caller logs one line instead.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        using (StandardErrorMute.Begin()) RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady()) return false;
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream(SampleRate, 32, 1);
        if (!RL.IsAudioStreamValid(_stream))
        {
            RL.CloseAudioDevice();
            return false;
        }
        RL.PlayAudioStream(_stream);
        IsAvailable = true;
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsAvailable) RL.UnloadAudioStream(_stream);
        if (_tried && RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        IsAvailable = false;
    }
}
