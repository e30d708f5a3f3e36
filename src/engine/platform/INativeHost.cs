using System.Diagnostics.CodeAnalysis;

namespace Engine.Platform;

/// <summary>Text messages to and from an application that embeds the game.</summary>
public interface INativeHost
{
    /// <summary>Whether <see cref="Attach"/> was called and the host has not hung up.</summary>
    bool IsAttached { get; }

    /// <summary>Starts listening. A stand-alone game never calls this.</summary>
    void Attach();

    void Send(string message);

    bool TryReceive([NotNullWhen(true)] out string? message);
}
