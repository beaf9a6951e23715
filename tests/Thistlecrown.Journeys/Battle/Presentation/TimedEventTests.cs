/*
 * Steps a CAnimationEventManager by hand and reads from one shared list which events fired, and in
 * what order. Queue adds an event that writes its name there and returns its number, by which it
 * can be stopped. An event becomes due in one pass of Update and fires in a later one, so the
 * tests count passes as well as seconds. The last test moves a walk without the queue.
 */
namespace Thistlecrown.Journeys;

/// <summary>The queue of timed events that paces a battle.</summary>
public sealed class TimedEventTests : Journey
{
    private readonly CAnimationEventManager queue = new();
    private readonly List<string> fired = [];

    [Theory]
    [InlineData(0f, 0.25f, 2)]
    [InlineData(0.5f, 0.25f, 3)]
    public void An_event_fires_once_in_the_pass_after_its_delay_is_reached(float delay, float step, int pass)
    {
        // With steps of 0.25, a delay of 0.5 is reached in pass 2 and fires in pass 3; a delay of
        // 0 is reached in pass 1 and fires in pass 2.
        Queue("a", delay);
        Assert.Equal(pass, PassesUntilFired(step));
        queue.Update(step);
        Assert.Equal(["a"], fired);
    }

    [Fact]
    public void The_newest_fires_first_and_what_a_callback_queues_waits()
    {
        Queue("old", 0);
        queue.AddEvent(0, () => Queue("nested", 0));
        Queue("new", 0);
        // The callback queues "nested" in pass 2; it is reached in pass 3 and fires only in the
        // fourth.
        for (var pass = 0; pass < 3; pass++) queue.Update(0);
        Assert.Equal(["new", "old"], fired);
        queue.Update(0);
        Assert.Equal("nested", fired[^1]);
    }

    [Fact]
    public void Stopping_spares_only_an_event_that_finishes_in_the_next_pass()
    {
        var (due, later, direct) = (Queue("due", 0), Queue("later", 2), Queue("direct", 0));
        // This pass makes "due" and "direct" ready to fire in the next, while "later" still has a
        // second to go.
        queue.Update(1);
        queue.StopEvent(due);
        queue.StopEvent(later);
        queue.DirectStopEvent(direct);
        for (var pass = 0; pass < 4; pass++) queue.Update(1);
        Assert.Equal(["due"], fired);
    }

    [Fact]
    public void An_event_dropped_at_once_from_a_callback_is_still_walked_in_that_pass()
    {
        var (dropped, kept) = (Queue("dropped", 0), Queue("kept", 0));
        queue.AddEvent(0, () =>
        {
            fired.Add("dropper");
            queue.DirectStopEvent(dropped);
            // A number that no event bears must leave the others alone.
            queue.DirectStopEvent(kept + 100);
            Queue("queued", 0);
        });
        queue.Update(1);
        queue.Update(1);
        Assert.Equal(["dropper", "kept", "dropped"], fired);
        for (var pass = 0; pass < 3; pass++) queue.Update(1);
        Assert.Equal(["dropper", "kept", "dropped", "queued"], fired);
    }

    [Fact]
    public void Clearing_from_a_callback_ends_the_pass_and_the_numbers_count_on()
    {
        Queue("older", 0);
        queue.AddEvent(0, queue.AllClear);
        for (var pass = 0; pass < 3; pass++) queue.Update(1);
        Assert.Empty(fired);
        // The two events before the clearing took 0 and 1.
        Assert.Equal(2, Queue("next", 0));
    }

    [Fact]
    public void A_chain_fires_its_first_callback_at_its_end()
    {
        var first = new CAnimationEventBase(1, () => fired.Add("first"));
        first.NextEvent(new(0.5f, () => fired.Add("second")));
        queue.AddEvent(first);
        // The chain lasts 1 + 0.5 seconds, which steps of 0.5 reach in pass 3, so it fires in pass
        // 4.
        Assert.Equal(4, PassesUntilFired(0.5f));
        Assert.Equal(["first"], fired);
    }

    [Fact]
    public void A_walk_moves_at_its_rate() => Isolated(() =>
    {
        var walker = SceneObject.Spawn("Walker");
        var walk = new CAnimationEventCreaturePos(new(0, 2), new(10, 2), CAnimationEventBase.enAnimationType.enANITYPE_SIN, walker, 4);
        Assert.True(walk.Update(0.1f));
        Assert.Equal(new(4, 0, 2), walker.Position);
        // Each step covers 4 * 0.1 of the way: 0.4, 0.8, then 1.2, which is held at the goal. Only
        // the update after that reports the end.
        Assert.True(walk.Update(0.1f) && walk.Update(0.1f));
        Assert.Equal(new(10, 0, 2), walker.Position);
        Assert.False(walk.Update(0.1f));
    });

    private int Queue(string name, float delay) => queue.AddEvent(delay, () => fired.Add(name));

    /// <summary>
    /// First pulls one number at a time, so each costs one pass; it throws if nothing has fired
    /// after 20.
    /// </summary>
    private int PassesUntilFired(float step) => Enumerable.Range(1, 20).First(_ =>
    {
        queue.Update(step);
        return fired.Count > 0;
    });
}
