namespace Thistlecrown.Client;

// While the player waits in the lobby or a window, the templates of what it leads to are read from their bundles, one a frame, so that
// a window's first opening does not wait for them. A bundle keeps what it has read, as it would after the opening. The textures that a
// template shows as it opens go to the graphics device after it, a megabyte's worth a frame (a large picture alone, or a few icons
// together), before the next template is read. A window that leads on to one above all, as the lobby leads to the adventure, the shop
// to its card draw and the dungeon entrance to what lies behind its doors, has that one's templates read first, and the pictures of
// their effects too, which show only a moment after the opening. What a window asks for in a later frame than what was awaited before,
// as the dungeon entrance does once the player has left the lobby for it, is the player's newer step: it is read before what the steps
// before still wait for, and what those awaited and no frame has drawn makes room for its pictures. The characters that an awaited
// template's labels show, their own texts and those of the text table, are drawn a few dozen a frame once the pictures of all that is
// awaited are sent, so that its opening draws no new ones for them. What the device refused for want of room, or has let go undrawn
// since it took it, counts as unsent: it is offered again, the first met the first, whenever the device may have room once more, while
// the screen stands still; what it let go undrawn, only a few times. What a frame has drawn is the device's own to keep or let go, as
// what the screen shows.
/// <summary>
/// The read-ahead: while a window that leads somewhere shows and its player is idle, it reads ahead what the window's declaration says
/// that it leads to (<see cref="Ahead"/>), and the rest of the templates after that. The window manager owns it and runs it a frame at a
/// time; the windows and pop-ups that it makes are watched as they are made.
/// </summary>
public sealed class ReadAheadService
{
    /// <summary>How long the lobby has to be idle before reading starts, so that its own first frames go undisturbed.</summary>
    private const int IdleFramesBeforeReading = 30;

    /// <summary>A window that leads on to another above all starts sooner: its player may choose within half a second.</summary>
    private const int IdleFramesBeforeAwaited = 6;

    /// <summary>The most characters that a frame draws ahead, so that the frames of the waiting player stay short.</summary>
    private const int LettersAheadPerFrame = 40;

    /// <summary>
    /// The most bytes of pictures that a frame sends ahead, unless its first picture alone is larger: a few icons cost the waiting
    /// player's frame about what one picture of a window's size does, and sent one a frame they kept the reading a second behind a
    /// player who pressed soon after coming in.
    /// </summary>
    private const long PictureBytesPerFrame = 1_000_000;

    private Queue<(BUNDLELIST Bundle, string Template)>? unread;
    private readonly Queue<(BUNDLELIST Bundle, string Template)> awaited = [];

    // What the player's earlier steps await and is not read yet, the latest step's first.
    private Queue<(BUNDLELIST Bundle, string Template)> awaitedBefore = [];
    private int lastAwaitingFrame = -1;

    // The labels of the awaited templates read, with what they will show.
    private readonly Queue<(TextLabel Label, string Text)> lettersAhead = [];
    private readonly HashSet<enUIType> awaitedWindows = [];
    private readonly HashSet<PanelDeclaration> awaitedPanels = [];
    private readonly HashSet<enUIType> picturedWindows = [];
    private readonly Queue<(BUNDLELIST Bundle, string Template)> readFirst = [];
    private readonly HashSet<(BUNDLELIST Bundle, string Template)> readEarly = [];
    private readonly Queue<Func<IEnumerable<Texture>>> unsentPictures = [];

    // The pictures that the next steps show although no template holds them, found once reading comes to them.
    private readonly HashSet<Func<IEnumerable<Texture>>> picturesAwaited = [];
    private readonly Queue<Func<IEnumerable<Texture>>> unfoundAwaited = [];
    private readonly Queue<Func<SceneObject, IEnumerator<int>>> unwrittenLetters = [];
    private IEnumerator<int>? writing;
    private readonly Queue<(Texture Texture, bool IsAwaited, long Order)> unprepared = [];
    private readonly HashSet<Texture> prepared = new(ReferenceEqualityComparer.Instance);

    // What the device took, or held already, and no frame has drawn since, each with the order in which it was met.
    private readonly Dictionary<Texture, long> sent = new(ReferenceEqualityComparer.Instance);

    // What the device refused or has let go undrawn since, to be offered again once it may have room, the first met the first; what
    // was refused as awaited is offered as one of the rest too. What the device let go undrawn is offered as one of the rest: what
    // the next steps await stays until drawn, unless it gave way to a newer step's.
    private readonly PriorityQueue<Texture, long> unsentAwaited = new(), unsentRest = new();
    private readonly List<(Texture Texture, bool IsLost)> leaving = [];
    private long met, roomChangesSeen;
    private bool mayFitAwaited, mayFitRest;

    // An awaited window's textures are asked for again, with their own allowance, though the lobby's reading met them before.
    private readonly HashSet<Texture> preparedAwaited = new(ReferenceEqualityComparer.Instance);
    private int awaitedUnprepared;

    // The awaited textures are sent in the order that their templates were read: once as many have been taken from the queue as had
    // been put in when a template was read, all of that template's are sent, whatever was read after it.
    private long awaitedGathered, awaitedTaken;
    private readonly Dictionary<(BUNDLELIST Bundle, string Template), long> awaitedSentAt = [];
    private int idleFrames;

    /// <summary>
    /// How many times a picture that the device let go undrawn is sent again: the second time it waits twice as long before it goes,
    /// long enough for a player who stands still a while, and after that a lobby that stands still spends nothing more on it.
    /// </summary>
    private const int MostSendsAgain = 1;

    private readonly UIControlManager manager;

    // The windows and pop-ups made that lead somewhere, with what they lead to, the first made the first.
    private readonly List<(Component Window, Ahead[] LeadsTo)> watched = [];
    private readonly HashSet<(Ahead Step, Component Window)> declared = [];
    private readonly Dictionary<Texture, int> sentAgain = new(ReferenceEqualityComparer.Instance);

    // What was sent as one of the rest and lies undrawn on the device, which lets it go after a while.
    private readonly HashSet<Texture> heldRest = new(ReferenceEqualityComparer.Instance);

    // The steps that make something ahead, as the windows that show declare them in this frame; the windows made ahead that no opening
    // has taken, each with its step and the window that led there; and the labels of what was made, whose letters are still to draw.
    private readonly List<(Ahead Step, Component Leader)> making = [];
    private readonly List<(Ahead Step, Component Leader)> madeWindows = [];
    private readonly Queue<TextLabel> madeLetters = [];
    private bool hasMadeAll;

    internal ReadAheadService(UIControlManager manager) => this.manager = manager;

    /// <summary>The textures that the lobby showed as reading began, and those that the templates read since show as they open.</summary>
    public IReadOnlySet<Texture> ShownTextures => prepared;

    /// <summary>How many times the device has taken a picture from the read-ahead, those that it took again included.</summary>
    public long PicturesSent { get; private set; }

    /// <summary>Whether the player has been idle long enough, once, for reading to begin.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>
    /// Whether all that the windows made so far lead to has been read and sent, and all the rest of the templates read, and nothing
    /// sent as one of the rest lies undrawn, for the device to let go: what is left waits for room that nothing makes while the screen
    /// stands still, so that the read-ahead spends nothing more.
    /// </summary>
    public bool HasFinished => !Display.IsSending && heldRest.Count == 0 && (!mayFitAwaited || unsentAwaited.Count == 0)
        && (!mayFitRest || unsentRest.Count == 0)
        && unread is { Count: 0 } && awaited.Count == 0 && awaitedBefore.Count == 0 && unfoundAwaited.Count == 0 && lettersAhead.Count == 0
        && readFirst.Count == 0 && unsentPictures.Count == 0 && unprepared.Count == 0 && writing == null && unwrittenLetters.Count == 0
        && HasMadeAll;

    /// <summary>
    /// Whether all that the windows that show make ahead has been made, and the pictures that it shows sent and its letters drawn, as far
    /// as the reading has come to it.
    /// </summary>
    public bool HasMadeAll => hasMadeAll && madeLetters.Count == 0 && awaitedUnprepared == 0;

    /// <summary>Watches a window or pop-up just made: while it shows, what its declaration says that it leads to is read ahead.</summary>
    internal void Watch(Component made)
    {
        if (LeadsToOf.TryGetValue(made.GetType(), out var leadsTo)) watched.Add((made, leadsTo));
    }

    /// <summary>
    /// Once a frame in the menu scene: what the windows and pop-ups that show lead to is declared, in the order in which they were
    /// made, and a step of the reading is taken while the player is idle (nothing pressed, no wheel turned, and no window that says its
    /// player is busy with it). Nothing is read while no window that leads somewhere shows.
    /// </summary>
    internal void Frame()
    {
        watched.RemoveAll(each => each.Window == null);
        DropWhatNoLongerApplies();
        var (shows, isBusy) = (false, false);
        foreach (var (window, leadsTo) in watched)
        {
            if (!Shows(window)) continue;

            shows = true;
            foreach (var step in leadsTo) isBusy |= step.Kind == AheadKind.Busy && step.When!(window);
        }
        if (!shows) return;

        making.Clear();
        foreach (var (window, leadsTo) in watched)
        {
            if (!Shows(window)) continue;

            foreach (var step in leadsTo)
            {
                if (step.Kind != AheadKind.Busy && (step.When == null || step.When(window))) Declare(step, window);
            }
        }
        ReadAhead(!isBusy && !Input.PointerHeld && !Input.PointerReleased && Input.Wheel == 0);
    }

    /// <summary>
    /// Whether the pop-up's or panel's template has been read ahead and all its pictures sent, so that it may be made now at the cost of
    /// making its objects alone.
    /// </summary>
    public bool HasReadAhead(PanelDeclaration popup) =>
        awaitedPanels.Contains(popup) && awaitedSentAt.TryGetValue(popup.Part, out var sentAt) && awaitedTaken >= sentAt;

    /// <summary>Whether the templates of a window awaited above all have all been read ahead and their pictures sent.</summary>
    public bool HasReadAhead(enUIType window)
    {
        if (!awaitedWindows.Contains(window) || !WindowDeclaration.All.TryGetValue(window, out var declaration)) return false;

        foreach (var part in PartsOf(declaration))
        {
            if (!awaitedSentAt.TryGetValue(part, out var sentAt) || awaitedTaken < sentAt) return false;
        }
        return true;
    }

    // What the declarations lead to, by the component that they declare.
    private static Dictionary<Type, Ahead[]> LeadsToOf => leadsToOf ??= WindowDeclaration.All.Values
        .Select(declaration => (declaration.Component, declaration.LeadsTo))
        .Concat(PanelDeclaration.All.Select(declaration => (declaration.Component, declaration.LeadsTo)))
        .Where(each => each.LeadsTo.Length > 0).DistinctBy(each => each.Component)
        .ToDictionary(each => each.Component, each => each.LeadsTo);

    private static Dictionary<Type, Ahead[]>? leadsToOf;

    private static bool Shows(Component window) => window.Enabled && window.Owner.ActiveInTree;

    /// <summary>A window's own template first, and then the other parts that it makes.</summary>
    private static IEnumerable<(BUNDLELIST Bundle, string Template)> PartsOf(WindowDeclaration declaration) =>
        declaration.Parts.Prepend((declaration.Bundle, declaration.Template));

    /// <summary>Adds what a step leads to, the first time that its window shows with it; a shared picture, once it is there.</summary>
    private void Declare(Ahead step, Component window)
    {
        switch (step.Kind)
        {
            case AheadKind.Window:
                AwaitWindow(step.Window);
                AwaitPanels(step.Panels);
                break;
            case AheadKind.Panels:
                AwaitPanels(step.Panels);
                if (step.Letters != null && declared.Add((step, window))) QueueLetters(step, window);
                break;
            case AheadKind.MadeWindow:
                AwaitWindow(step.Window);
                making.Add((step, window));
                break;
            case AheadKind.MadePanels:
                AwaitPanels(step.Panels);
                making.Add((step, window));
                break;
            case AheadKind.Shown:
                if (picturedWindows.Add(step.Window) && WindowDeclaration.All.TryGetValue(step.Window, out var shown))
                {
                    foreach (var part in PartsOf(shown))
                    {
                        if (readEarly.Add(part)) readFirst.Enqueue(part);
                    }
                    QueueShown(step, window);
                }
                break;
            case AheadKind.Pictures:
                if (declared.Add((step, window)))
                {
                    NoteStep();
                    unfoundAwaited.Enqueue(PicturesOf(step, window));
                }
                break;
            case AheadKind.Shared:
                if (!declared.Contains((step, window)) && step.Shared!(window) is { } shared)
                {
                    declared.Add((step, window));
                    if (preparedAwaited.Add(shared)) Gather(shared, isAwaited: true);
                }
                break;
        }
    }

    // Apart from the declaring, which runs every frame: what a lambda takes is made as the method that holds it starts.
    private void QueueShown(Ahead step, Component window)
    {
        unsentPictures.Enqueue(PicturesOf(step, window));
        if (step.Letters != null) QueueLetters(step, window);
    }

    private void QueueLetters(Ahead step, Component window) => unwrittenLetters.Enqueue(windows => step.Letters!(window, windows));

    private static Func<IEnumerable<Texture>> PicturesOf(Ahead step, Component window) => () => step.Pictures!(window);

    private void AwaitWindow(enUIType window)
    {
        if (!awaitedWindows.Add(window) || !WindowDeclaration.All.TryGetValue(window, out var declaration)) return;

        foreach (var part in PartsOf(declaration)) Await(part);
    }

    private void AwaitPanels(PanelDeclaration[] panels)
    {
        foreach (var panel in panels)
        {
            if (awaitedPanels.Add(panel)) Await(panel.Part);
        }
    }

    /// <summary>Adds a template to those awaited, as a newer step's when nothing was awaited in this frame before.</summary>
    private void Await((BUNDLELIST Bundle, string Template) part)
    {
        NoteStep();
        awaited.Enqueue(part);
    }

    /// <summary>Something is awaited: in a later frame than what was awaited before, it is the player's newer step.</summary>
    private void NoteStep()
    {
        if (Clock.Frame != lastAwaitingFrame && lastAwaitingFrame >= 0)
        {
            awaitedBefore = new([.. awaited, .. awaitedBefore]);
            awaited.Clear();
            Display.LetAwaitedGiveWay();
        }
        lastAwaitingFrame = Clock.Frame;
    }

    private void ReadAhead(bool isIdle)
    {
        idleFrames = isIdle ? idleFrames + 1 : 0;
        var isAwaitedWork = awaited.Count > 0 || awaitedBefore.Count > 0 || unfoundAwaited.Count > 0 || awaitedUnprepared > 0
            || (mayFitAwaited && unsentAwaited.Count > 0);
        if (idleFrames < (isAwaitedWork ? IdleFramesBeforeAwaited : IdleFramesBeforeReading)) return;

        HasBegun = true;

        // A large picture goes to the device a part a frame: until it is all there, the frame is its.
        if (Display.IsSending) return;

        NoteRoomChanges();

        // A texture that took no work leaves the frame to the next.
        var sentBytes = 0L;
        while (unprepared.TryPeek(out var texture))
        {
            var bytes = (long)texture.Texture.Width * texture.Texture.Height * texture.Texture.PixelBytes;
            if (sentBytes > 0 && sentBytes + bytes > PictureBytesPerFrame) return;

            unprepared.Dequeue();
            if (texture.IsAwaited) (awaitedUnprepared, awaitedTaken) = (awaitedUnprepared - 1, awaitedTaken + 1);
            if (Send(texture.Texture, texture.IsAwaited, texture.Order)) sentBytes += bytes;
        }
        if (sentBytes > 0) return;
        if (SendAgain(unsentAwaited, isAwaited: true, ref mayFitAwaited)) return;

        if (awaited.TryDequeue(out var first) || awaitedBefore.TryDequeue(out first))
        {
            var template = ResourceBundle.intance.ResourceObject<SceneObject>(first.Bundle, first.Template);
            if (template != null)
            {
                GatherShownTextures(template, withHidden: true);
                GatherLetters(template);
            }
            awaitedSentAt[first] = awaitedGathered;
            return;
        }
        if (unfoundAwaited.TryDequeue(out var shownAhead))
        {
            foreach (var texture in shownAhead())
            {
                if (preparedAwaited.Add(texture)) Gather(texture, isAwaited: true);
            }
            return;
        }

        // What is made ahead comes once all that is awaited is read and sent, a step a frame, each followed by the letters that it
        // shows: the player may open it soon, and most of those are the letters that the awaited templates' labels show besides.
        if (madeLetters.Count > 0)
        {
            DrawMadeLetters();
            return;
        }
        hasMadeAll = !MakeAhead();
        if (!hasMadeAll) return;

        // The characters cost less than the pictures of the windows awaited after, so they come once all of those are sent.
        if (lettersAhead.Count > 0)
        {
            DrawLettersAhead();
            return;
        }

        if (unread == null)
        {
            unread = new(WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)))
                .Distinct());

            // What the lobby shows goes to the device with its next frame anyway.
            foreach (var widget in Scenes.FindAll<SpriteWidget>())
            {
                if (widget.Owner.ActiveInTree && widget.Shown?.Texture is { } shown) prepared.Add(shown);
            }
        }
        if (readFirst.TryDequeue(out var early))
        {
            ReadInGeneral(early);
            return;
        }
        if (unsentPictures.TryDequeue(out var pictures))
        {
            foreach (var texture in pictures())
            {
                if (prepared.Add(texture)) unprepared.Enqueue((texture, false, met++));
            }
            return;
        }
        if (SendAgain(unsentRest, isAwaited: false, ref mayFitRest)) return;
        if (writing != null || unwrittenLetters.TryDequeue(out var letters) && (writing = letters(manager.m_pContentTrans)) != null)
        {
            WriteLetters(writing);
            return;
        }

        // What was read before the rest takes no frame of its own again.
        while (unread.TryDequeue(out var next))
        {
            if (readEarly.Contains(next)) continue;

            ReadInGeneral(next);
            return;
        }
    }

    /// <summary>Sends a texture to the device; whether that took work. What the device refuses waits for room.</summary>
    private bool Send(Texture texture, bool isAwaited, long order)
    {
        if (Display.Prepare(texture, isAwaited, inParts: true))
        {
            Sent(texture, isAwaited, order);
            return true;
        }
        if (Display.IsReady(texture))
        {
            sent.TryAdd(texture, order);
            return false;
        }

        // What the allowance of the awaited refuses may find room among the rest sooner.
        if (isAwaited) unsentAwaited.Enqueue(texture, order);
        unsentRest.Enqueue(texture, order);
        return false;
    }

    /// <summary>
    /// Offers what was refused or let go again, the first met the first, until one is taken, which ends the frame's work, or refused,
    /// which ends the offers until the device's room changes.
    /// </summary>
    private bool SendAgain(PriorityQueue<Texture, long> unsent, bool isAwaited, ref bool mayFit)
    {
        while (mayFit && unsent.TryPeek(out var texture, out var order))
        {
            if (Display.Prepare(texture, isAwaited, inParts: true))
            {
                unsent.Dequeue();
                Sent(texture, isAwaited, order);
                return true;
            }
            if (!Display.IsReady(texture))
            {
                mayFit = false;
                return false;
            }
            unsent.Dequeue();
            sent.TryAdd(texture, order);
        }
        return false;
    }

    /// <summary>
    /// Once the device has let something go, or drawn what was sent ahead, it may have room: what it let go undrawn counts as unsent
    /// again, and what it refused may be offered again. What a frame has drawn, or was held already as drawn, is no longer watched.
    /// </summary>
    private void NoteRoomChanges()
    {
        if (Display.RoomChanges == roomChangesSeen) return;

        roomChangesSeen = Display.RoomChanges;
        (mayFitAwaited, mayFitRest) = (true, true);
        foreach (var (texture, _) in sent)
        {
            if (!Display.IsReady(texture)) leaving.Add((texture, true));
            else if (!Display.HoldsUndrawn(texture)) leaving.Add((texture, false));
        }
        foreach (var (texture, isLost) in leaving)
        {
            if (isLost && SendsAgain(texture)) unsentRest.Enqueue(texture, sent[texture]);
            sent.Remove(texture);
            heldRest.Remove(texture);
        }
        leaving.Clear();
    }

    private void Sent(Texture texture, bool isAwaited, long order)
    {
        sent[texture] = order;
        PicturesSent++;
        if (!isAwaited) heldRest.Add(texture);
    }

    /// <summary>Whether a picture that the device let go undrawn is to be sent again, which it is a few times at most.</summary>
    private bool SendsAgain(Texture texture)
    {
        var times = sentAgain.GetValueOrDefault(texture);
        if (times >= MostSendsAgain) return false;

        sentAgain[texture] = times + 1;
        return true;
    }

    private void WriteLetters(IEnumerator<int> work)
    {
        for (var drawn = 0; drawn < LettersAheadPerFrame; drawn += work.Current)
        {
            if (work.MoveNext()) continue;

            work.Dispose();
            writing = null;
            return;
        }
    }

    private void ReadInGeneral((BUNDLELIST Bundle, string Template) next)
    {
        var read = ResourceBundle.intance.ResourceObject<SceneObject>(next.Bundle, next.Template);
        if (read != null) GatherShownTextures(read, withHidden: false);
    }

    /// <summary>
    /// The textures of the sprites, meshes and effects that show when the template is made, which the lobby hasn't sent already; with
    /// those of its hidden parts too for an awaited window, whose textures may go beyond what the device holds besides.
    /// </summary>
    private void GatherShownTextures(SceneObject template, bool withHidden)
    {
        if (!template.Active && !withHidden) return;

        foreach (var component in template.Components)
        {
            if (TextureOf(component) is { } texture && (withHidden ? preparedAwaited : prepared).Add(texture)) Gather(texture, withHidden);
        }
        foreach (var child in template.Children) GatherShownTextures(child, withHidden);
    }

    /// <summary>Queues a texture to be sent, as awaited or as one of the rest.</summary>
    private void Gather(Texture texture, bool isAwaited)
    {
        prepared.Add(texture);
        unprepared.Enqueue((texture, isAwaited, met++));
        if (isAwaited) (awaitedUnprepared, awaitedGathered) = (awaitedUnprepared + 1, awaitedGathered + 1);
    }

    /// <summary>The labels that show when the template is made, with the text that each shows by itself.</summary>
    private void GatherLetters(SceneObject template)
    {
        if (!template.Active) return;

        var (label, table) = (template.Get<TextLabel>(), template.Get<TableText>());
        if (label != null && (table != null ? StringTableManager.GetData(table.Id) : label.Text) is { Length: > 0 } text)
            lettersAhead.Enqueue((label, text));
        foreach (var child in template.Children) GatherLetters(child);
    }

    // A copy of the label, off the stage, lays its text out as the label will, and draws the characters that it lacks.
    private void DrawLettersAhead()
    {
        for (var drawn = 0; drawn < LettersAheadPerFrame && lettersAhead.TryDequeue(out var next);)
        {
            var copy = next.Label.Owner.CloneDraft().Get<TextLabel>()!;
            copy.Text = next.Text;
            drawn += copy.PrepareLetters();
        }
    }

    /// <summary>Takes the first step of making ahead that there is, in the order declared; whether there was one.</summary>
    private bool MakeAhead()
    {
        foreach (var (step, leader) in making)
        {
            if (step.Kind == AheadKind.MadeWindow ? MakeWindowAhead(step, leader) : MakePanelsAhead(step, leader)) return true;
        }
        return false;
    }

    /// <summary>
    /// Makes the window ahead once its templates are read and sent, unless it is made or open already; a window made before for a window
    /// that leads there and no longer shows is the newer one's now.
    /// </summary>
    private bool MakeWindowAhead(Ahead step, Component leader)
    {
        if (manager.IsMadeAhead(step.Window))
        {
            for (var at = 0; at < madeWindows.Count; at++)
            {
                if (madeWindows[at].Step.Window == step.Window) madeWindows[at] = (step, leader);
            }
            return false;
        }
        if (!HasReadAhead(step.Window)) return false;

        var made = manager.MakeAhead(step.Window, step.SetUp!);
        if (made == null) return false;

        madeWindows.Add((step, leader));
        GatherMade(made.Owner);
        return true;
    }

    private bool MakePanelsAhead(Ahead step, Component leader)
    {
        foreach (var panel in step.Panels)
        {
            if (!HasReadAhead(panel)) return false;
        }
        var isMade = false;
        foreach (var made in step.Make!(leader))
        {
            isMade = true;
            GatherMade(made);
        }
        return isMade;
    }

    /// <summary>
    /// Lets go of each window made ahead whose step no longer applies, or whose window that led there no longer shows unless the step
    /// keeps it then; forgets those that an opening took. It runs every frame, and as soon as a window opens, whose answer may have
    /// changed what the step depends on.
    /// </summary>
    internal void DropWhatNoLongerApplies()
    {
        for (var at = madeWindows.Count - 1; at >= 0; at--)
        {
            var (step, leader) = madeWindows[at];
            if (manager.IsMadeAhead(step.Window) && Keeps(step, leader)) continue;

            manager.DropMadeAhead(step.Window);
            madeWindows.RemoveAt(at);
        }
    }

    private static bool Keeps(Ahead step, Component leader) =>
        (step.When == null || step.When(leader)) && (Shows(leader) || step.KeptOnLeaving?.Invoke(leader) == true);

    /// <summary>What shows of something made ahead once it opens, itself hidden or not: its pictures sent as awaited, its letters drawn.
    /// </summary>
    private void GatherMade(SceneObject made)
    {
        foreach (var component in made.Components)
        {
            if (component is TextLabel label) madeLetters.Enqueue(label);
            else if (TextureOf(component) is { } texture && preparedAwaited.Add(texture)) Gather(texture, isAwaited: true);
        }
        foreach (var child in made.Children)
        {
            if (child.Active) GatherMade(child);
        }
    }

    private void DrawMadeLetters()
    {
        for (var drawn = 0; drawn < LettersAheadPerFrame && madeLetters.TryDequeue(out var label);)
        {
            if (label != null) drawn += label.PrepareLetters();
        }
    }

    /// <summary>The texture that a sprite, model or effect draws, as it stands in its template.</summary>
    internal static Texture? TextureOf(Component component) => component switch
    {
        SpriteWidget widget => widget.Shown?.Texture,
        SpriteView view => view.Sprite?.Texture ?? view.BaseMaterial?.Texture,
        Particles particles => particles.Sprite?.Texture ?? particles.BaseMaterial?.Texture,
        ModelView model => model.BaseMaterial?.Texture,
        _ => null,
    };
}
