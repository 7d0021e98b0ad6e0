namespace Stagio;

/// <summary>Thrown by the sound decoders when a file is damaged or of a kind they do not read.</summary>
public sealed class AudioDecodeException(string message, Exception? inner = null) : Exception(message, inner);
