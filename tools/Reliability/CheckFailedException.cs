namespace Reliability;

/// <summary>A check found a fault; the message says what and where.</summary>
public sealed class CheckFailedException(string message) : Exception(message);
