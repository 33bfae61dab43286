namespace DataModel;

/// <summary>
/// A read-only view of a stream that fails with the codec's error once the reading thread has allocated more
/// than its budget since the view was made. The decoder pulls its input in small blocks, so the check runs every
/// few kilobytes: input made of empty sub-records, which costs far more memory than bytes, is stopped early.
/// </summary>
internal sealed class AllocationBoundStream(Stream source, long budget) : Stream
{
    private readonly long m_Start = GC.GetAllocatedBytesForCurrentThread();

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (GC.GetAllocatedBytesForCurrentThread() - m_Start > budget)
            throw new ProtoException($"Reading the record needs more than {budget} bytes of memory");
        return source.Read(buffer);
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
