using System.IO.MemoryMappedFiles;

namespace Darvix.Engine.Audio;

/// <summary>Silence to mix into. Unlike an array's, its megabytes go back to the system the moment that it is disposed of.</summary>
internal sealed class SampleBuffer : IDisposable
{
    private readonly MemoryMappedViewAccessor view;
    private readonly int length;

    public SampleBuffer(int length)
    {
        using var memory = MemoryMappedFile.CreateNew(null, Math.Max(1L, length) * sizeof(float));
        (view, this.length) = (memory.CreateViewAccessor(), length);
    }

    public int Length => length;

    public unsafe Span<float> Samples => new((void*)view.SafeMemoryMappedViewHandle.DangerousGetHandle(), length);

    public void Dispose() => view.Dispose();
}
