/*
 * Puts bytes already taken off a stream back in front of it. The array-based reads forward to the
 * span and memory ones, which serve the kept bytes until they run out and only then ask the inner
 * stream. Writes and flushes pass straight through. Reads must come one at a time, as they share
 * an unguarded position.
 */
namespace Kesh.Engine;

/// <summary>A stream that first gives back what was read from it before, then reads on.</summary>
sealed class ReadBefore(byte[] before, Stream inner) : Stream
{
    /// <summary>
    /// Only grows, from 0 to the length of the kept bytes; with none kept, the first read already
    /// goes to the inner stream.
    /// </summary>
    int given;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>
    /// One call never joins the two sources, so it may return fewer bytes than asked for rather
    /// than wait for more.
    /// </summary>
    public override int Read(Span<byte> buffer) => HasBefore ? Before(buffer) : inner.Read(buffer);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

    // A read of nothing asks to wait until there is something, and what was read before is there at once.
    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
        HasBefore ? ValueTask.FromResult(Before(buffer.Span)) : inner.ReadAsync(buffer, cancellation);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
        inner.WriteAsync(buffer, offset, count, cancellation);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
        inner.WriteAsync(buffer, cancellation);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellation) => inner.FlushAsync(cancellation);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream, which closes with it.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }

    bool HasBefore => given < before.Length;

    int Before(Span<byte> buffer)
    {
        // With 5 bytes kept and a buffer of 3, successive reads return 3, then 2.
        int count = Math.Min(buffer.Length, before.Length - given);
        before.AsSpan(given, count).CopyTo(buffer);
        given += count;
        return count;
    }
}
