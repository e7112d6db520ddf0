/*
 * Binds OpenAL's C functions by method name, so each name must keep the library's spelling. The
 * alc calls open a device and make a context current, and the al calls act on that context, so
 * they come after. CardStream then fills, queues, plays and unqueues buffers through them.
 */
using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// The few calls into the OpenAL library that ships with the build that it takes to stream one source. They take
/// pointers to memory that the caller keeps, so that keeping a stream going allocates nothing.
/// </summary>
internal static unsafe partial class OpenAl
{
    public const int Frequency = 0x1007;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int Stereo16 = 0x1103;

    private const string Library = NativeLibraries.OpenAl;

    /// <summary>
    /// Runs before the first call below, so Register comes ahead of the library's loading; reading
    /// a constant does not trigger it.
    /// </summary>
    static OpenAl() => NativeLibraries.Register();

    [LibraryImport(Library)]
    public static partial nint alcOpenDevice(byte* name);

    [LibraryImport(Library)]
    public static partial byte alcCloseDevice(nint device);

    /// <summary>
    /// The attributes are key and value pairs ended by a 0.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint alcCreateContext(nint device, int* attributes);

    [LibraryImport(Library)]
    public static partial byte alcMakeContextCurrent(nint context);

    [LibraryImport(Library)]
    public static partial void alcDestroyContext(nint context);

    /// <summary>
    /// Reading the error also clears it, so one check can cover a run of calls.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int alGetError();

    [LibraryImport(Library)]
    public static partial void alGenSources(int count, uint* sources);

    [LibraryImport(Library)]
    public static partial void alDeleteSources(int count, uint* sources);

    [LibraryImport(Library)]
    public static partial void alGenBuffers(int count, uint* buffers);

    [LibraryImport(Library)]
    public static partial void alDeleteBuffers(int count, uint* buffers);

    /// <summary>
    /// The size is in bytes: 512 stereo frames of 16 bits make 512 * 2 * 2 = 2048.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alBufferData(uint buffer, int format, void* data, int bytes, int frequency);

    [LibraryImport(Library)]
    public static partial void alSourceQueueBuffers(uint source, int count, uint* buffers);

    /// <summary>
    /// The count may not exceed what BuffersProcessed reports; the names taken back are written to
    /// buffers.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alSourceUnqueueBuffers(uint source, int count, uint* buffers);

    [LibraryImport(Library)]
    public static partial void alGetSourcei(uint source, int parameter, int* value);

    [LibraryImport(Library)]
    public static partial void alSourcePlay(uint source);

    [LibraryImport(Library)]
    public static partial void alSourcePause(uint source);

    [LibraryImport(Library)]
    public static partial void alSourceStop(uint source);
}
