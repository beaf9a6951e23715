namespace Thistlecrown.Client;

/// <summary>A word filter that can also clean a text on a worker thread and hand the result to a callback there.</summary>
public sealed class TWordFilter : WordFilter
{
    private Thread? t;
    private Action<string>? finFunc;

    public void setFinishedFunc(Action<string> callback) => finFunc = callback;

    public bool startCleanString(string s)
    {
        if (finFunc is not { } done) return false;

        var copy = s;
        t = new Thread(() => done(cleanString(copy))) { IsBackground = true };
        t.Start();
        return true;
    }
}
