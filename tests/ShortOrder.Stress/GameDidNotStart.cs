namespace ShortOrder.Stress;

/// <summary>The game under test never came as far as naming its data folder.</summary>
public sealed class GameDidNotStart(string message) : Exception(message);
