using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The sound card as a stream of 44100 Hz stereo floats, refilled from the main thread each frame. Where no audio
/// device exists (a virtual display without sound) it stays closed and every call does nothing.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    // Two buffers of this many frames are queued: about 46 ms each, enough to ride out a slow frame.
    private const int FramesPerBuffer = 2048;

    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private AudioStream stream;
    private bool deviceOpen;
    private bool streamOpen;

    /// <summary>True once the device and the stream are playing.</summary>
    public bool IsOpen => streamOpen;

    /// <summary>Opens the device; false (and silent from then on) when there is none.</summary>
    public bool Open()
    {
        if (deviceOpen) return streamOpen;
        if (!AudioDeviceProbe.LikelyAvailable()) return false;
        try
        {
            InitAudioDevice();
            deviceOpen = IsAudioDeviceReady();
            if (!deviceOpen) return false;
            SetAudioStreamBufferSizeDefault(FramesPerBuffer);
            stream = LoadAudioStream(SampleRate, 32, 2);
            streamOpen = IsAudioStreamValid(stream);
            if (streamOpen) PlayAudioStream(stream);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio is not available: {ex.Message}");
        }
        return streamOpen;
    }

    /// <summary>Refills whatever the device has played since the last call (main thread, once per frame).</summary>
    public unsafe void Pump(AudioMixCallback? mix)
    {
        if (!streamOpen) return;
        while (IsAudioStreamProcessed(stream))
        {
            Array.Clear(buffer);
            if (mix != null)
            {
                try { mix(buffer); }
                catch (Exception ex) { Log.Exception("audio mix", ex); }
            }
            fixed (float* p = buffer) UpdateAudioStream(stream, p, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (streamOpen)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            streamOpen = false;
        }
        if (deviceOpen)
        {
            CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
