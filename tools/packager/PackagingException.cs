namespace Varnholt.Packager;

/// <summary>The build cannot be packaged as asked; the message says what to put right.</summary>
public sealed class PackagingException(string message) : Exception(message);
