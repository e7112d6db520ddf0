using static Crumb.Desktop.OpenAl;

namespace Crumb.Desktop;

/// <summary>
/// One stereo 16-bit stream to the sound card: an OpenAL source fed from a ring of buffers, each filled again once the card
/// has played it. Everything it needs is made when it opens, so that keeping it going allocates nothing.
/// </summary>
internal sealed unsafe class CardStream : IDisposable
{
    // A few buffers queued, to ride out a slow frame; more once the queue has run dry, up to all of them.
    private const int FewestQueued = 4;
    private const int Buffers = 12;

    private readonly nint _device;
    private readonly nint _context;
    private readonly uint _source;
    private readonly uint[] _buffers = new uint[Buffers];
    private readonly uint[] _free = new uint[Buffers];
    private int _freeCount;
    private int _queued = FewestQueued;
    private bool _started;

    private CardStream(nint device, nint context)
    {
        (_device, _context) = (device, context);
        uint source;
        alGenSources(1, &source);
        _source = source;
        fixed (uint* buffers = _buffers)
            alGenBuffers(Buffers, buffers);
        _buffers.CopyTo(_free, 0);
        _freeCount = Buffers;

        // The runtime binds each call into the library at its first, with a little garbage. The calls that a frame may
        // make first long after the start, such as a pause, are made here once, where they change nothing.
        alSourceUnqueueBuffers(_source, 0, null);
        alSourcePause(_source);
    }

    /// <summary>The stream on the default card, or null if there is none.</summary>
    /// <exception cref="DllNotFoundException">The OpenAL library is missing.</exception>
    /// <exception cref="EntryPointNotFoundException">The OpenAL library lacks a call.</exception>
    public static CardStream? Open()
    {
        nint device = alcOpenDevice(null);
        if (device == 0)
            return null;

        // The card takes the stream at the rate that it is made, so that nothing resamples it.
        int* attributes = stackalloc int[] { Frequency, AudioClip.SampleRate, 0 };
        nint context = alcCreateContext(device, attributes);
        if (context == 0 || alcMakeContextCurrent(context) == 0)
        {
            if (context != 0)
                alcDestroyContext(context);
            alcCloseDevice(device);
            return null;
        }

        var stream = new CardStream(device, context);
        if (alGetError() == 0)
            return stream;

        stream.Dispose();
        return null;
    }

    /// <summary>Takes back the buffers that the card has played, and says how many more the queue wants.</summary>
    public int Wanted()
    {
        int played;
        alGetSourcei(_source, BuffersProcessed, &played);
        if (played > 0)
        {
            fixed (uint* free = _free)
                alSourceUnqueueBuffers(_source, played, free + _freeCount);
            _freeCount += played;
        }

        // A queue that ran dry left a gap: keep more in it from now on.
        int queued = Buffers - _freeCount;
        if (_started && queued == 0)
            _queued = Math.Min(Buffers, _queued + 1);
        return Math.Max(0, _queued - queued);
    }

    /// <summary>Queues the next stretch of the stream, its two sides interleaved.</summary>
    public void Submit(ReadOnlySpan<short> frames)
    {
        if (_freeCount == 0)
            return;

        uint buffer = _free[--_freeCount];
        fixed (short* data = frames)
            alBufferData(buffer, Stereo16, data, frames.Length * sizeof(short), AudioClip.SampleRate);
        alSourceQueueBuffers(_source, 1, &buffer);
    }

    /// <summary>Plays on from where it stood; a source that ran dry starts again from what is queued.</summary>
    public void Play()
    {
        if (State != Playing)
            alSourcePlay(_source);
        _started = true;
    }

    public void Pause()
    {
        if (State == Playing)
            alSourcePause(_source);
    }

    public void Dispose()
    {
        // The source lets go of its queue first, or the buffers could not be deleted.
        alSourceStop(_source);
        uint source = _source;
        alDeleteSources(1, &source);
        fixed (uint* buffers = _buffers)
            alDeleteBuffers(Buffers, buffers);
        alcMakeContextCurrent(0);
        alcDestroyContext(_context);
        alcCloseDevice(_device);
    }

    private int State
    {
        get
        {
            int state;
            alGetSourcei(_source, SourceState, &state);
            return state;
        }
    }
}
