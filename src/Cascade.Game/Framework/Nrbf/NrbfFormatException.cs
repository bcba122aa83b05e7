namespace Cascade.Game.Framework.Nrbf;

/// <summary>A stream that decodes but does not hold the records we expect.</summary>
public sealed class NrbfFormatException(string message) : Exception(message);
