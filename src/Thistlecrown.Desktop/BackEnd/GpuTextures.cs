using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>The graphics device's copies of textures: made on first use, and freed when long unused.</summary>
internal sealed unsafe class GpuTextures
{
    private const int IdleFrames = 600;

    /// <summary>A texture that comes back after it was freed waits twice as long each time, up to this, before it is freed again.</summary>
    private const int LongestIdleFrames = 8 * IdleFrames;

    /// <summary>
    /// How long after its last draw a texture of the scene before waits for the next scene to draw it. What two scenes share, such as
    /// the interface's atlases, the next one draws within its first frames, behind its loading picture at the latest; the rest would
    /// otherwise lie beside the new scene's textures for the whole usual wait, at the time when the new scene sends most of its own.
    /// </summary>
    private const int SceneChangeFrames = 120;

    /// <summary>
    /// The same for a new view of the scene, which has no loading picture to stand behind: what it shares with the view before, such as
    /// the fighters of a battle at its line-up, it draws in its first frames, and the rest would lie beside the new view's textures.
    /// </summary>
    public const int ViewChangeFrames = 10;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const PixelFormat CoverageFormat = PixelFormat.UncompressedGrayscale;

    /// <summary>
    /// A texture is prepared ahead of its first draw only while the device holds no more than this with it, each texture counted at the
    /// design size: about what the lobby shows, and the pictures of a window or two beyond it, in a window of any size. Once more is
    /// held, the client's memory would grow by what may never be drawn.
    /// </summary>
    private const long MostBytesWithPrepared = 80_000_000;

    /// <summary>
    /// Nor do the prepared textures that no frame has drawn yet come to more than this of the device's own bytes, besides the awaited
    /// ones: they may never be drawn, so a larger window holds fewer of them.
    /// </summary>
    private const long MostPreparedBytes = 12_000_000;

    /// <summary>
    /// Nor the awaited ones among them to more than this, each counted at the design size: what the player's next step all but surely
    /// draws has the larger part of the room, enough for the world map's pages beside the one shown, and for the pop-ups and pages of
    /// the lobby's buttons. A larger window, which draws the interface's full pictures, holds the same pictures ahead at their full
    /// size, which its next step would send anyway, as far as the allowance of the device's bytes below goes: a full picture takes up to
    /// four times the bytes at 1920 by 1080, a picture that fills the screen two and a quarter.
    /// </summary>
    private const long MostAwaitedBytes = 20_000_000;

    /// <summary>
    /// Nor the awaited ones to more than this of the device's own bytes, which a window of the design size, held to the allowance above,
    /// never reaches. At 1920 by 1080 it holds what the lobby awaits in full, the world map's page sent first, and while the map
    /// stands as many pages beside the shown one as it has room for, where the allowance at the design size took five; what it
    /// refuses is sent as its step opens.
    /// </summary>
    private const long MostAwaitedDeviceBytes = 25_000_000;

    /// <summary>
    /// Beyond this much of the device's own bytes, what no frame has drawn for a while goes before its usual wait, the longest undrawn
    /// first, until the device holds no more. A window of the design size holds well below it, about 70 MB at the most, a battle too;
    /// one of 1920 by 1080 holds four times the bytes for each of the interface's pictures, and the world map's pages, 8.3 MB each at
    /// that size, would stay there for ten seconds each as the player went from world to world, beside the rest.
    /// </summary>
    private const long MostHeldBytes = 120_000_000;

    /// <summary>
    /// The most bytes of rows that a frame sends of the textures prepared ahead, the rest following in the next frames; a frame that
    /// draws one sends what is left of it first. A full screen's picture sent whole took the waiting player's frame 19 ms longer.
    /// </summary>
    private const long PreparedBytesPerFrame = 1 << 19;

    // Blending two reduced copies costs twice the reads. One is picked, leaning to the sharper by this many hundredths of a level.
    private const int SharpnessBias = -40;
    private const int BiasParameter = 0x4000;

    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int R8 = 0x8229;
    private const int Red = 0x1903;
    private const int SwizzleRgba = 0x8E46;
    private const int UnpackAlignment = 0x0CF5;
    private const int MajorVersion = 0x821B;
    private const int MinorVersion = 0x821C;
    private const int ExtensionCount = 0x821D;
    private const int Extensions = 0x1F03;

    private readonly Dictionary<Texture, Copy> copies = new(ReferenceEqualityComparer.Instance);
    private readonly byte[] band = new byte[1 << 19];

    // The prepared textures whose rows are still being sent, the first prepared the first, and what the present frame has sent of them.
    private readonly List<Copy> sending = [];
    private (int Frame, long Bytes) sentInFrame;

    // What each freed texture waited before it was freed, for as long as the texture lives.
    private ConditionalWeakTable<Texture, Copy> freed = [];

    // Counts the scenes, so that a copy knows whether the scene that is drawing now has drawn it yet.
    private int scene;

    // Counts the textures prepared, which gives their order.
    private long prepared;

    // Counts the textures freed and the prepared ones first drawn: each may have made room for more to be prepared.
    private long roomChanges;

    // Counts the sendings of textures' pixels, which tells a frame whether what it draws is as the frame before saw it.
    private long changes, lastFreed;

    // What the device holds, and what of it was prepared and no frame has drawn yet, kept as copies come and go.
    private long bytes, undrawnAwaitedBytes, undrawnRestBytes;

    // The same of what it holds, and of the awaited textures undrawn, each counted at the design size, which the allowances count.
    private long heldAtDesignSize, undrawnAwaitedAtDesignSize;

    /// <summary>
    /// Whether the device can set aside all levels of a texture at once. Made a level at a time, a texture is first made without its
    /// reduced copies and then moved whole into room for them, which costs the software renderer fresh memory for the full picture twice.
    /// </summary>
    private readonly bool hasStorage = HasTextureStorage();

    // A row of coverage is as long as its pixels, which needn't be a whole number of words.
    public GpuTextures() => PixelStorei(UnpackAlignment, 1);

    public int Count => copies.Count;

    /// <summary>Moves on whenever a texture is freed, or a prepared one first drawn: either may make room to prepare more.</summary>
    public long RoomChanges => roomChanges;

    /// <summary>Reduced copies add a third.</summary>
    public long Bytes => bytes;

    /// <summary>What was prepared for the player's next steps and no frame has drawn yet.</summary>
    public long UndrawnAwaitedBytes => undrawnAwaitedBytes;

    /// <summary>What else was prepared and no frame has drawn yet.</summary>
    public long UndrawnRestBytes => undrawnRestBytes;

    /// <summary>Whether the rows of a texture prepared ahead are still being sent, a band at a time.</summary>
    public bool IsSending => sending.Count > 0;

    /// <summary>Moves on whenever a texture is made or its pixels are sent again.</summary>
    public long Changes => changes;

    /// <summary>
    /// Whether drawing a texture may come out otherwise than it did when <see cref="Changes"/> read the given count: its pixels were
    /// sent since, or the device doesn't hold it and has let go of some texture since. One that it doesn't hold, and has let go of
    /// none since, was drawn by no frame then, as one hidden beneath a backdrop isn't.
    /// </summary>
    public bool ChangedSince(Texture texture, long count) =>
        copies.TryGetValue(texture, out var copy) ? copy.Changed > count : lastFreed > count;

    /// <summary>
    /// The pixels of a texture that changed since <see cref="Changes"/> read the given count, where only they did: its pixels were sent
    /// again once since, those alone, as a glyph page's are when a new letter shows, and it has no reduced copies, in which a pixel
    /// reaches beyond itself. Nothing where that is not known.
    /// </summary>
    public ChangedArea? ChangedOnlyIn(Texture texture, long count) =>
        copies.TryGetValue(texture, out var copy) && copy.Changed > count && copy.ChangedBefore <= count ? copy.ChangedIn : null;

    public uint IdOf(Texture texture)
    {
        var changes = texture.TakeChanges();
        if (!copies.TryGetValue(texture, out var copy))
        {
            copy = new(Upload(texture), BytesOf(texture), BytesAtDesignSize(texture), IdleFramesOf(texture), scene);
            Hold(texture, copy);
        }
        else
        {
            FinishSending(copy);
            if (changes is { } area && copy.Id != 0) Refresh(texture, copy, area);
        }

        if (copy.IsOnlyPrepared)
        {
            roomChanges++;
            CountUndrawn(copy, -1);
        }
        (copy.LastDrawn, copy.IsOnlyPrepared) = (Clock.Frame, false);
        if (copy.Scene != scene) (copy.Scene, copy.IdleFrames) = (scene, Math.Max(copy.IdleFrames, IdleFrames));
        return copy.Id;
    }

    /// <summary>
    /// Uploads a texture that the device doesn't hold yet, as its first draw would, or in parts, a band of rows a frame; false if it
    /// holds it already, or holds too much. An awaited texture, which the next step all but surely draws, is refused only when too much
    /// that is awaited waits undrawn: it has an allowance of its own beside the rest.
    /// </summary>
    public bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false)
    {
        if (copies.ContainsKey(texture)) return false;

        ReleaseIdle();
        var (size, sizeAtDesign) = (BytesOf(texture), BytesAtDesignSize(texture));
        if (isAwaited) MakeAwaitedRoom(size, sizeAtDesign);
        var isRefused = isAwaited
            ? undrawnAwaitedAtDesignSize + sizeAtDesign > MostAwaitedBytes || undrawnAwaitedBytes + size > MostAwaitedDeviceBytes
            : heldAtDesignSize + sizeAtDesign > MostBytesWithPrepared || undrawnRestBytes + size > MostPreparedBytes;
        if (isRefused) return false;

        texture.TakeChanges();
        var id = inParts ? Make(texture) : Upload(texture);
        var copy = new Copy(id, size, sizeAtDesign, IdleFramesOf(texture), scene)
        {
            LastDrawn = Clock.Frame, IsOnlyPrepared = true, IsAwaited = isAwaited, Order = ++prepared,
            Sending = id == 0 || !inParts ? null : new RowSender(texture, id, 0, texture.Height, band),
        };
        Hold(texture, copy);
        if (copy.Sending != null) sending.Add(copy);

        // Making room on the device for a large picture costs a frame what a band of its rows does: its rows start in the next.
        if (inParts && size > PreparedBytesPerFrame) sentInFrame = (Clock.Frame, PreparedBytesPerFrame);
        SendPrepared();
        return true;
    }

    /// <summary>
    /// Sends more rows of the textures prepared ahead, the first prepared the first, until the present frame has sent its share; each
    /// frame does, whether it draws or not.
    /// </summary>
    public void SendPrepared()
    {
        if (sentInFrame.Frame != Clock.Frame) sentInFrame = (Clock.Frame, 0);
        while (sending.Count > 0 && sentInFrame.Bytes < PreparedBytesPerFrame)
        {
            var copy = sending[0];
            sentInFrame.Bytes += copy.Sending!.Send(PreparedBytesPerFrame - sentInFrame.Bytes);
            if (copy.Sending.IsDone) StopSending(copy);
        }
    }

    /// <summary>
    /// What the device holds, by how the frames have used it: drawn within the last two seconds, drawn before that and waiting to go,
    /// sent ahead for the next steps and for the rest, none drawn yet; with the largest of each, their frames since last drawn.
    /// </summary>
    public string Describe(int largest)
    {
        string KindOf(Copy copy) => copy.IsOnlyPrepared ? copy.IsAwaited ? "ahead" : "ahead otherwise"
            : IsDrawnWithin(copy, SceneChangeFrames) ? "drawn" : "waiting";
        static string Named(Texture texture, Copy copy) =>
            $"{(texture.Name is "" ? "" : texture.Name + " ")}{texture.Width}x{texture.Height} {copy.Bytes / 1048576.0:F1} "
            + $"({Clock.Frame - copy.LastDrawn})";
        var kinds = copies.GroupBy(pair => KindOf(pair.Value)).OrderByDescending(group => group.Sum(pair => pair.Value.Bytes));
        return string.Join("; ", kinds.Select(group => $"{group.Key} {group.Sum(pair => pair.Value.Bytes) / 1048576.0:F1} MiB in "
            + $"{group.Count()}: " + string.Join(", ", group.OrderByDescending(pair => pair.Value.Bytes).Take(largest)
                .Select(pair => Named(pair.Key, pair.Value)))));
    }

    /// <summary>Whether the device holds the texture, so that drawing it sends nothing.</summary>
    public bool Holds(Texture texture) => copies.ContainsKey(texture);

    /// <summary>Whether the device holds the texture as it was prepared, no frame having drawn it yet.</summary>
    public bool HoldsUndrawn(Texture texture) => copies.TryGetValue(texture, out var copy) && copy.IsOnlyPrepared;

    /// <summary>
    /// The player has moved on: what was awaited before and is still undrawn gives way, when room is needed, to what the player's new
    /// step awaits, which is the likelier to be drawn next; and, no longer kept for a step that has passed, it goes like the rest once
    /// it has waited the usual while undrawn.
    /// </summary>
    public void LetAwaitedGiveWay()
    {
        foreach (var copy in copies.Values) copy.GivesWay |= copy.IsOnlyPrepared && copy.IsAwaited;
    }

    /// <summary>
    /// The player has passed the texture by. Beyond <see cref="MostHeldBytes"/>, which only a window larger than the design size
    /// reaches, it goes at once unless the present frame drew it or it waits undrawn for a step ahead: a slide across the world map
    /// draws every page on its way, six full pictures within half a second, which would otherwise all stay for two seconds at least.
    /// </summary>
    public void LetGo(Texture texture)
    {
        if (bytes <= MostHeldBytes || !copies.TryGetValue(texture, out var copy) || copy.IsOnlyPrepared) return;
        if (copy.LastDrawn == Clock.Frame) return;

        Free(texture, copy);
    }

    /// <summary>
    /// Sends the changed rows of a texture that the device holds already. Before a frame's first draw this waits for nothing, whereas in
    /// the middle of a frame the device has to finish all that it was given with the texture first.
    /// </summary>
    public void SendChanges(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy) || copy.Id == 0 || texture.TakeChanges() is not { } area) return;

        FinishSending(copy);
        Refresh(texture, copy, area);
    }

    // What is left of a prepared texture's rows goes at once, as the frame that first draws it would have sent them all.
    private void FinishSending(Copy copy)
    {
        if (copy.Sending == null) return;

        copy.Sending.Send(long.MaxValue);
        StopSending(copy);
    }

    /// <summary>Lets go of what is left to send of every texture, which the closing window takes with it.</summary>
    public void StopSending()
    {
        while (sending.Count > 0) StopSending(sending[^1]);
    }

    private void StopSending(Copy copy)
    {
        copy.Sending!.Dispose();
        (copy.Sending, copy.Changed, copy.ChangedIn) = (null, ++changes, null);
        sending.Remove(copy);
    }

    /// <summary>
    /// Frees what has gone unused. It comes before a frame uploads anything, so that the two never add up. A texture that a scene
    /// draws now and then, such as the effect of a skill that comes round every few turns, is sent again each time it comes back, so
    /// each time it is kept longer; so is one prepared again after it went undrawn. One drawn after the present frame was drawn by a
    /// game that has ended, whose clock was further on. What the player's next step awaits stays until it is drawn, gives way or
    /// goes with the scene, or the player moves on from that step: it is held within its allowance, and freeing it would only have it
    /// prepared again while the screen stands still. Beyond <see cref="MostHeldBytes"/>, what no frame has drawn for as long as a scene
    /// change waits goes at once, the longest undrawn first.
    /// </summary>
    public void ReleaseIdle()
    {
        foreach (var (texture, copy) in copies)
        {
            if (IsKeptUndrawn(copy) || IsDrawnWithin(copy, copy.IdleFrames)) continue;

            Free(texture, copy);
            freed.AddOrUpdate(texture, copy);
        }
        while (bytes > MostHeldBytes && LongestUndrawn() is { } longest) Free(longest.Key, longest.Value);
    }

    // Of what frames drew and have not drawn for as long as a change of scene waits, what has gone longest undrawn; nothing if none.
    private KeyValuePair<Texture, Copy>? LongestUndrawn()
    {
        KeyValuePair<Texture, Copy>? longest = null;
        foreach (var each in copies)
        {
            var copy = each.Value;
            if (copy.IsOnlyPrepared || IsDrawnWithin(copy, SceneChangeFrames) || Clock.Frame < copy.LastDrawn) continue;
            if (longest == null || copy.LastDrawn < longest.Value.Value.LastDrawn) longest = each;
        }
        return longest;
    }

    /// <summary>
    /// A new scene has started. What the scene before prepared and never drew, or had stopped drawing, is freed now, and what it drew to
    /// the end waits only a short while for the new scene to draw it too. What the new scene draws is then freed when idle as if it had
    /// never come back.
    /// </summary>
    public void ChangeScene()
    {
        foreach (var (texture, copy) in copies)
        {
            copy.IdleFrames = SceneChangeFrames;
            if (copy.IsOnlyPrepared || copy.Scene != scene || !IsDrawnWithin(copy, SceneChangeFrames)) Free(texture, copy);
        }
        freed = [];
        scene++;
    }

    /// <summary>
    /// The scene has turned for good to another view of itself, as a battle to its victory line-up. As at a change of scene, what the
    /// view before had stopped drawing is freed now, and what it drew to the end waits only a short while for the new view to draw it;
    /// what the new view draws is then kept for the usual wait. What was prepared ahead stays for the steps that it was prepared for,
    /// and a texture that comes back within the scene still waits longer each time.
    /// </summary>
    public void ChangeView()
    {
        foreach (var (texture, copy) in copies)
        {
            if (copy.IsOnlyPrepared) continue;

            if (copy.Scene != scene || !IsDrawnWithin(copy, ViewChangeFrames)) Free(texture, copy);
            else copy.IdleFrames = ViewChangeFrames;
        }
        scene++;
    }

    /// <summary>
    /// The scene's last moments have come, as a won battle's before its line-up: what it has not drawn for as long as a change of scene
    /// waits will not be drawn again, and goes now, before the next view's textures come. What it still draws, and what was prepared
    /// ahead, stays.
    /// </summary>
    public void LetGoUndrawn()
    {
        foreach (var (texture, copy) in copies)
        {
            if (!copy.IsOnlyPrepared && !IsDrawnWithin(copy, SceneChangeFrames) && Clock.Frame >= copy.LastDrawn) Free(texture, copy);
        }
    }

    // The awaited textures that gave way go, those prepared first the first, until the new one fits, at the design size and in the
    // device's own bytes; none, if all of them would not make room enough.
    private void MakeAwaitedRoom(long size, long sizeAtDesign)
    {
        var (room, roomAtDesign) = (MostAwaitedDeviceBytes - undrawnAwaitedBytes, MostAwaitedBytes - undrawnAwaitedAtDesignSize);
        var givingWay = copies.Where(copy => copy.Value is { IsOnlyPrepared: true, IsAwaited: true, GivesWay: true })
            .OrderBy(copy => copy.Value.Order).ToList();
        if (room + givingWay.Sum(copy => copy.Value.Bytes) < size
            || roomAtDesign + givingWay.Sum(copy => copy.Value.BytesAtDesign) < sizeAtDesign) return;

        foreach (var (texture, copy) in givingWay)
        {
            if (room >= size && roomAtDesign >= sizeAtDesign) return;

            (room, roomAtDesign) = (room + copy.Bytes, roomAtDesign + copy.BytesAtDesign);
            Free(texture, copy);
        }
    }

    // Not one that a step the player has moved on from awaited, nor one that a game which has ended prepared, whose clock was further on.
    private static bool IsKeptUndrawn(Copy copy) =>
        copy.IsOnlyPrepared && copy.IsAwaited && !copy.GivesWay && Clock.Frame >= copy.LastDrawn;

    // One drawn after the present frame was drawn by a game that has ended, whose clock was further on.
    private static bool IsDrawnWithin(Copy copy, int frames) => Clock.Frame - copy.LastDrawn is >= 0 and var idle && idle <= frames;

    private void Hold(Texture texture, Copy copy)
    {
        copy.Changed = ++changes;
        copies[texture] = copy;
        (bytes, heldAtDesignSize) = (bytes + copy.Bytes, heldAtDesignSize + copy.BytesAtDesign);
        if (copy.IsOnlyPrepared) CountUndrawn(copy, 1);
    }

    private void Free(Texture texture, Copy copy)
    {
        if (copy.Sending != null) StopSending(copy);
        Rlgl.UnloadTexture(copy.Id);
        copies.Remove(texture);
        (roomChanges, lastFreed) = (roomChanges + 1, ++changes);
        (bytes, heldAtDesignSize) = (bytes - copy.Bytes, heldAtDesignSize - copy.BytesAtDesign);
        if (copy.IsOnlyPrepared) CountUndrawn(copy, -1);
        else freed.AddOrUpdate(texture, copy);
    }

    // One more or one fewer that waits undrawn.
    private void CountUndrawn(Copy copy, int sign)
    {
        if (!copy.IsAwaited)
        {
            undrawnRestBytes += sign * copy.Bytes;
            return;
        }

        undrawnAwaitedBytes += sign * copy.Bytes;
        undrawnAwaitedAtDesignSize += sign * copy.BytesAtDesign;
    }

    private static long BytesOf(Texture texture) =>
        (long)texture.Width * texture.Height * texture.PixelBytes * (texture.Mipmaps ? 4 : 3) / 3;

    /// <summary>
    /// What a texture takes as a window of the design size holds it: the copy that such a window draws in its stead, if it has one. A
    /// window of that size holds the texture itself as the copy, which has none.
    /// </summary>
    private static long BytesAtDesignSize(Texture texture) => BytesOf(texture.AtDesignSize ?? texture);

    private int IdleFramesOf(Texture texture) =>
        freed.TryGetValue(texture, out var before) ? Math.Clamp(2 * before.IdleFrames, IdleFrames, LongestIdleFrames) : IdleFrames;

    private uint Upload(Texture texture)
    {
        var id = Make(texture);
        if (id != 0) SendRows(texture, id, 0, texture.Height);
        return id;
    }

    // The device's texture, with room for its reduced copies and set up to be drawn, but none of its pixels yet.
    private uint Make(Texture texture)
    {
        var rowBytes = (long)texture.Width * texture.PixelBytes;
        if (texture.Width <= 0 || texture.Height <= 0 || rowBytes > band.Length)
        {
            Log.Error($"The texture \"{texture.Name}\" has an impossible size.");
            return 0;
        }

        var levels = texture.Mipmaps ? ReducedCopies.Levels(texture.Width, texture.Height) : 1;
        var id = hasStorage
            ? MakeStorage(texture.Width, texture.Height, levels, texture.IsCoverage ? R8 : Rgba8)
            : Rlgl.LoadTexture(null, texture.Width, texture.Height, FormatOf(texture), levels);
        if (texture.IsCoverage) SpreadCoverage(id);
        SetSampling(texture, id, levels);
        return id;
    }

    // The reduced copies are made from the whole picture again, since a changed row changes a column of them.
    private void Refresh(Texture texture, Copy copy, ChangedArea area)
    {
        var id = copy.Id;
        (copy.ChangedBefore, copy.Changed, copy.ChangedIn) = (copy.Changed, ++changes, texture.Mipmaps ? null : area);
        if (texture.Mipmaps) SendRows(texture, id, 0, texture.Height);
        else if (area.Width < texture.Width) SendArea(texture, id, area);
        else SendRows(texture, id, area.Top, area.End);
    }

    // Only the changed columns of the changed rows: a glyph on a page of text is a small part of the rows that it spans.
    private void SendArea(Texture texture, uint id, ChangedArea area)
    {
        area = new(Math.Max(area.Left, 0), Math.Max(area.Top, 0), Math.Min(area.Right, texture.Width), Math.Min(area.End, texture.Height));
        if (area.Width <= 0 || area.End <= area.Top) return;

        var (width, pixelBytes) = (area.Width, texture.PixelBytes);
        var rowBytes = width * pixelBytes;
        var pixels = texture.Pixels.AsSpan();
        var bandRows = band.Length / rowBytes;
        for (var top = area.Top; top < area.End; top += bandRows)
        {
            var rows = Math.Min(area.End - top, bandRows);
            for (var row = 0; row < rows; row++)
            {
                var start = ((top + row) * texture.Width + area.Left) * pixelBytes;
                pixels.Slice(start, rowBytes).CopyTo(band.AsSpan(row * rowBytes));
            }

            fixed (byte* copied = band) Rlgl.UpdateTexture(id, area.Left, top, width, rows, FormatOf(texture), copied);
        }
    }

    private void SendRows(Texture texture, uint id, int top, int end)
    {
        using var rows = new RowSender(texture, id, top, end, band);
        rows.Send(long.MaxValue);
    }

    private static PixelFormat FormatOf(Texture texture) => texture.IsCoverage ? CoverageFormat : Format;

    private static uint MakeStorage(int width, int height, int levels, int format)
    {
        uint id;
        GenTextures(1, &id);
        Rlgl.EnableTexture(id);
        TexStorage2D(Texture2D, levels, format, width, height);
        Rlgl.DisableTexture();
        return id;
    }

    // Coverage is drawn as white multiplied by it, which is that one byte in all four channels.
    private static void SpreadCoverage(uint id)
    {
        var channels = stackalloc int[] { Red, Red, Red, Red };
        Rlgl.EnableTexture(id);
        TexParameteriv(Texture2D, SwizzleRgba, channels);
        Rlgl.DisableTexture();
    }

    private static bool HasTextureStorage()
    {
        try
        {
            int major, minor, count;
            GetIntegerv(MajorVersion, &major);
            GetIntegerv(MinorVersion, &minor);
            if (major > 4 || (major == 4 && minor >= 2)) return true;

            GetIntegerv(ExtensionCount, &count);
            for (uint i = 0; i < count; i++)
            {
                if (Marshal.PtrToStringAnsi(GetStringi(Extensions, i)) == "GL_ARB_texture_storage") return true;
            }
            return false;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void SetSampling(Texture texture, uint id, int levels)
    {
        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var reduction = levels > 1 ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, reduction);
        if (levels > 1) Rlgl.TextureParameters(id, BiasParameter, SharpnessBias);
    }

    // The window library makes a texture a level at a time; these go to the graphics library directly.
    [DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static extern void GenTextures(int count, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glTexStorage2D")]
    private static extern void TexStorage2D(int target, int levels, int format, int width, int height);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static extern void TexParameteriv(int target, int name, int* values);

    [DllImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static extern void PixelStorei(int name, int value);

    [DllImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static extern void GetIntegerv(int name, int* value);

    [DllImport("libGL.so.1", EntryPoint = "glGetStringi")]
    private static extern nint GetStringi(int name, uint index);

    /// <summary>A texture as the GPU holds it.</summary>
    private sealed class Copy(uint id, long bytes, long bytesAtDesign, int idleFrames, int scene)
    {
        public readonly uint Id = id;

        /// <summary>What it takes on the device, as it was when it was sent.</summary>
        public readonly long Bytes = bytes;

        /// <summary>What a window of the design size would hold in its stead, which the allowances count.</summary>
        public readonly long BytesAtDesign = bytesAtDesign;
        public int LastDrawn;

        /// <summary>How long it may go undrawn before it is freed.</summary>
        public int IdleFrames = idleFrames;

        /// <summary>Made ahead of its first draw, which hasn't come yet.</summary>
        public bool IsOnlyPrepared;

        /// <summary>Made ahead for the player's next step, which all but surely draws it.</summary>
        public bool IsAwaited;

        /// <summary>Awaited by a step that the player has since moved on from.</summary>
        public bool GivesWay;

        /// <summary>The order in which it was prepared.</summary>
        public long Order;

        /// <summary>The scene that drew it last.</summary>
        public int Scene = scene;

        /// <summary>What is still to be sent of its rows, for one prepared ahead.</summary>
        public RowSender? Sending;

        /// <summary>The count of sendings at which its pixels were last sent.</summary>
        public long Changed;

        /// <summary>The count at which they were sent before that, and where the last sending changed them, if only there.</summary>
        public long ChangedBefore;

        public ChangedArea? ChangedIn;
    }

    /// <summary>
    /// Sends rows of a texture band by band, so that a packed texture never lies in memory whole; the reduced copies are made from each
    /// band as it passes, and sent after the last.
    /// </summary>
    private sealed class RowSender : IDisposable
    {
        private readonly Texture texture;
        private readonly uint id;
        private readonly int end;
        private readonly byte[] band;
        private readonly ReducedLevels? reduced;
        private readonly Stream source;
        private int top;

        public RowSender(Texture texture, uint id, int top, int end, byte[] band)
        {
            (this.texture, this.id, this.top, this.end, this.band) = (texture, id, top, end, band);
            reduced = texture.Mipmaps ? new ReducedLevels(texture.Width, texture.Height) : null;
            source = texture.ReadPixels();
            if (top > 0) source.Position = (long)top * texture.Width * texture.PixelBytes;
        }

        public bool IsDone { get; private set; }

        /// <summary>Sends bands until at least so many bytes have gone, or the last; gives the bytes sent.</summary>
        public long Send(long most)
        {
            var rowBytes = texture.Width * texture.PixelBytes;

            // Even, so that each band halves into whole rows.
            var bandRows = band.Length / rowBytes & ~1;
            var sent = 0L;
            while (top < end && sent < most)
            {
                var rows = Math.Min(end - top, bandRows);
                var rowsRead = band.AsSpan(0, rows * rowBytes);
                if (source.ReadAtLeast(rowsRead, rowsRead.Length, throwOnEndOfStream: false) < rowsRead.Length)
                {
                    Log.Error($"The pixels of the texture \"{texture.Name}\" do not match its size.");
                    top = end;
                    break;
                }

                fixed (byte* pixels = band) Rlgl.UpdateTexture(id, 0, top, texture.Width, rows, FormatOf(texture), pixels);
                reduced?.Take(rowsRead, top, rows);
                (top, sent) = (top + rows, sent + rowsRead.Length);
            }
            if (top < end || IsDone) return sent;

            reduced?.Send(id);
            IsDone = true;
            return sent;
        }

        public void Dispose()
        {
            reduced?.Dispose();
            source.Dispose();
        }
    }
}
