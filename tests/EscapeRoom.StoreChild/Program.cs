using System.Text;
using EscapeRoom.Platform;

// Modes:
//   count DIR      writes increasing counters through the file store, "ack N" after each completed frame
//   ack-early DIR  the same, but acks before the frame's write: a store that loses acknowledged values
//   in-place DIR   the same, but the file is rewritten in place, byte by byte: a store that tears its file
//   hold DIR       opens the store, prints "ready" and keeps the folder until standard input closes
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: EscapeRoom.StoreChild count|ack-early|in-place|hold DIR");
    return 2;
}
var (mode, dir) = (args[0], args[1]);

FileStore store;
try
{
    store = mode == "in-place"
        ? FileStore.Open(dir, new InPlaceFiles(), TimeProvider.System, Console.Error)
        : FileStore.Open(dir);
}
catch (SaveDirectoryInUseException e)
{
    Console.Error.WriteLine(e.Message);
    return FileStore.InUseExitCode;
}

using var stdout = Console.OpenStandardOutput();
void Say(string line)
{
    stdout.Write(Encoding.ASCII.GetBytes(line + "\n"));
    stdout.Flush();
}

if (mode == "hold")
{
    Say("ready");
    Console.In.ReadToEnd();
    store.Dispose();
    return 0;
}

bool early = mode == "ack-early";
for (int n = store.ReadInt("N", 0) + 1; ; n++)
{
    store.WriteInt("N", n);
    store.WriteInt($"K{n % 8}", n);
    if (early)
    {
        Say($"ack {n}");
    }
    store.EndFrame();
    if (store.IsDirty)
    {
        Console.Error.WriteLine($"write {n} failed");
        return 1;
    }
    if (!early)
    {
        Say($"ack {n}");
    }
}

/// <summary>Writes straight over the save file instead of a temporary one, one byte at a time.</summary>
internal sealed class InPlaceFiles : SaveFiles
{
    public override Stream CreateTemp(string path) =>
        new ByteByByte(new FileStream(path[..^".tmp".Length], FileMode.Create, FileAccess.Write, FileShare.None));

    public override void Replace(string temp, string path)
    {
    }

    private sealed class ByteByByte(FileStream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            for (int i = 0; i < count; i++)
            {
                inner.WriteByte(buffer[offset + i]);
                inner.Flush();
            }
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
