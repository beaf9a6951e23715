using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Thistlecrown.Server;

/// <summary>
/// Tells which sockets can go on: those that have something to read, or room to write for those that wait to write. On Linux the
/// kernel keeps the list, so a round costs what the busy sockets cost however many idle ones are open. Elsewhere every socket is
/// asked each round. The thread that writes the answers may change what a socket waits for, and wake the one that sleeps here.
/// </summary>
internal sealed class Readiness : IDisposable
{
    private const int Add = 1;
    private const int Remove = 2;
    private const int Change = 3;
    private const uint CanRead = 0x001;
    private const uint CanWrite = 0x004;
    private const int Batch = 256;

    // The kernel packs its event record on x86-64 only.
    private static readonly int RecordSize = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 12 : 16;
    private static readonly int DataOffset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 4 : 8;

    private const int NonBlocking = 0x800;

    private readonly int poller = OperatingSystem.IsLinux() ? CreatePoller(0) : -1;
    private readonly int bell = OperatingSystem.IsLinux() ? CreateBell(0, NonBlocking) : -1;
    private readonly long[] ring = [1];
    private readonly Lock gate = new();
    private readonly byte[] events = new byte[Batch * RecordSize];
    private readonly byte[] sleepEvents = new byte[Batch * RecordSize];
    private readonly byte[] record = new byte[16];
    private readonly Dictionary<long, object> watched = [];
    private readonly Dictionary<object, (Socket Socket, long Id, bool Writing)> ids = [];

    // The owners that the last sleep woke for, which the next look-up takes in place of asking the kernel again.
    private readonly List<object> woken = [];
    private long lastId;

    public Readiness()
    {
        if (!IsKernelKept) return;

        // The bell's own number stands for it among the sockets' numbers, which start at 1.
        BitConverter.TryWriteBytes(record, CanRead);
        BitConverter.TryWriteBytes(record.AsSpan(DataOffset), 0L);
        _ = ControlPoller(poller, Add, bell, record);
    }

    /// <summary>False where every socket must be asked.</summary>
    public bool IsKernelKept => poller >= 0 && bell >= 0;

    /// <summary>Wakes the thread that sleeps or waits here, from any thread; where the kernel keeps no list, the sleep is short.</summary>
    public void Ring()
    {
        if (IsKernelKept) _ = WriteBell(bell, ring, sizeof(long));
    }

    /// <summary>Starts telling of the socket, for reading.</summary>
    public void Watch(object owner, Socket socket)
    {
        lock (gate)
        {
            var id = ++lastId;
            watched[id] = owner;
            ids[owner] = (socket, id, false);
            if (IsKernelKept) Control(Add, socket, id, CanRead);
        }
    }

    /// <summary>Waits for room to write in place of something to read, or back.</summary>
    public void WaitToWrite(object owner, bool writing)
    {
        lock (gate)
        {
            if (!ids.TryGetValue(owner, out var entry) || entry.Writing == writing) return;

            ids[owner] = entry with { Writing = writing };
            if (IsKernelKept) Control(Change, entry.Socket, entry.Id, writing ? CanWrite : CanRead);
        }
    }

    public bool IsWaitingToWrite(object owner)
    {
        lock (gate) return ids.TryGetValue(owner, out var entry) && entry.Writing;
    }

    /// <summary>Stops telling of it; call before the socket closes.</summary>
    public void Forget(object owner)
    {
        lock (gate)
        {
            if (!ids.Remove(owner, out var entry)) return;

            watched.Remove(entry.Id);
            if (IsKernelKept) Control(Remove, entry.Socket, entry.Id, 0);
        }
    }

    /// <summary>
    /// Puts the owners whose sockets can go on into <paramref name="ready"/>, in place of what it held, waiting at most so long for
    /// one. Only where the kernel keeps the list. The first look-up after a sleep that woke for some takes those, since the kernel
    /// would tell them again: what came since, the kernel tells the next sleep at once.
    /// </summary>
    public void Ready(TimeSpan wait, List<object> ready)
    {
        ready.Clear();
        lock (gate)
        {
            if (woken.Count > 0)
            {
                ready.AddRange(woken);
                woken.Clear();
                return;
            }
        }

        // An interrupted wait gives -1, and simply finds nothing.
        var count = WaitForEvents(poller, events, Batch, (int)wait.TotalMilliseconds);
        Owners(events, count, ready);
    }

    /// <summary>
    /// Sleeps until one of the watched sockets can go on, or the time is up, and keeps what woke it for the next look-up; only the
    /// serving thread calls it, outside the server's lock.
    /// </summary>
    public void Sleep(TimeSpan wait)
    {
        var count = WaitForEvents(poller, sleepEvents, Batch, (int)wait.TotalMilliseconds);
        Owners(sleepEvents, count, woken);
    }

    public void Dispose()
    {
        // A handle that can't be closed is let go with the process; there is nothing else to do about it.
        if (poller >= 0) _ = CloseHandle(poller);
        if (bell >= 0) _ = CloseHandle(bell);
    }

    /// <summary>Puts the owners of the kernel's records into the list, in place of what it held, and quiets the bell if it rang.</summary>
    private void Owners(byte[] records, int count, List<object> owners)
    {
        lock (gate)
        {
            owners.Clear();
            for (var i = 0; i < count; i++)
            {
                var id = BitConverter.ToInt64(records, i * RecordSize + DataOffset);
                if (id == 0) _ = ReadBell(bell, ring, sizeof(long));
                else if (watched.TryGetValue(id, out var owner)) owners.Add(owner);
            }
        }
    }

    private void Control(int operation, Socket socket, long id, uint interest)
    {
        BitConverter.TryWriteBytes(record, interest);
        BitConverter.TryWriteBytes(record.AsSpan(DataOffset), id);

        // A socket that the peer has closed already can be refused; the next read finds that out.
        _ = ControlPoller(poller, operation, (int)socket.Handle, record);
    }

    [DllImport("libc", EntryPoint = "epoll_create1")]
    private static extern int CreatePoller(int flags);

    [DllImport("libc", EntryPoint = "epoll_ctl")]
    private static extern int ControlPoller(int poller, int operation, int socket, byte[] record);

    [DllImport("libc", EntryPoint = "epoll_wait")]
    private static extern int WaitForEvents(int poller, byte[] records, int most, int milliseconds);

    [DllImport("libc", EntryPoint = "eventfd")]
    private static extern int CreateBell(uint initial, int flags);

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint WriteBell(int bell, long[] count, nint size);

    [DllImport("libc", EntryPoint = "read")]
    private static extern nint ReadBell(int bell, long[] count, nint size);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseHandle(int handle);
}
