namespace Velquorin.Piloting;

/// <summary>A command could not be carried out.</summary>
public sealed class PilotException(string message) : Exception(message);
