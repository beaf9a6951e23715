namespace Thistlecrown.Client;

/// <summary>Reports that a fade, dialogue, window or list has finished.</summary>
public delegate void DelegateOnceEventDone();

/// <summary>Reports that something has finished, and how.</summary>
public delegate void DelegateOnceEventDoneWithFlag(bool flag);

public delegate void DelegateOnceEventDoneWithString(string text);

/// <summary>Receives the button that ended a system message.</summary>
public delegate void DelegateSystemPopoupEvent(enSystemMessageFlag state);

/// <summary>Receives a chat line.</summary>
public delegate void DelegateChatMessage(string sender, string recvmessge);

/// <summary>Receives a chat line with the time at which it was sent.</summary>
public delegate void DelegateChatMessageIncludeTime(string sender, string recvmessge, DateTime chatTime);

/// <summary>Receives the chat channel that the player was moved to.</summary>
public delegate void DelegateChatChannel(uint channel);
