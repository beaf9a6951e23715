namespace Thistlecrown.Journeys;

/// <summary>Ends a journey that went wrong.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
