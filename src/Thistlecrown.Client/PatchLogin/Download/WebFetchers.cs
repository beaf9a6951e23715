namespace Thistlecrown.Client;

/// <summary>Receives a fetched text, or the error's text.</summary>
public delegate void DelegateOnceEventDownloadText(bool isSuccess, string text);
