using Ventshade.Platform.Files;

namespace Ventshade.Tests.Shared;

/// <summary>When a full disk refuses: on a write, on the flush that reaches the disk, or on the rename that puts
/// a new file in place.</summary>
public enum FullDiskFailure
{
    OnWrite,
    OnFlush,
    OnRename,
}

/// <summary>
/// A disk that fills up the way a real one does, at the moment a test chooses, instead of relying on how a
/// machine's /dev/full behaves (in some sandboxes it takes writes). Files before <see cref="FullAfterBytes"/>
/// bytes go to the real disk.
/// </summary>
public sealed class FullDisk(FullDiskFailure failure, long fullAfterBytes = 0) : IFileOutput
{
    public const string Message = "No space left on device";

    public FullDiskFailure Failure { get; } = failure;

    public long FullAfterBytes { get; } = fullAfterBytes;

    private long _written;

    public Stream OpenWrite(string path, FileMode mode) =>
        new FillingStream(this, DiskFileOutput.Instance.OpenWrite(path, mode));

    public void Move(string from, string to, bool overwrite)
    {
        if (Failure == FullDiskFailure.OnRename) throw new IOException(Message);
        DiskFileOutput.Instance.Move(from, to, overwrite);
    }

    private sealed class FillingStream(FullDisk disk, Stream inner) : Stream
    {
        private long _pending;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (disk.Failure == FullDiskFailure.OnWrite && disk._written + buffer.Length > disk.FullAfterBytes) throw new IOException(Message);
            disk._written += buffer.Length;
            _pending += buffer.Length;
            inner.Write(buffer);
        }

        public override void Flush()
        {
            if (disk.Failure == FullDiskFailure.OnFlush && _pending > 0 && disk._written > disk.FullAfterBytes) throw new IOException(Message);
            _pending = 0;
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            try
            {
                if (disposing) Flush();
            }
            finally
            {
                if (disposing) inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }
}
