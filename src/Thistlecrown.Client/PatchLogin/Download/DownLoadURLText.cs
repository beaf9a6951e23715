namespace Thistlecrown.Client;

/// <summary>Fetches a text from any address.</summary>
public sealed class DownLoadURLText
{
    /// <summary>Hands on the body, or else the error's text.</summary>
    public IEnumerator<Wait> IEGetText(string url, DelegateOnceEventDownloadText? onEvent)
    {
        using var request = WebRequest.Get(url);
        yield return Wait.For(request);
        onEvent?.Invoke(request.Error is null, request.Error ?? request.Text);
    }
}
