/*
 * Plays the native side in memory: TryReceive takes the oldest message queued in ToGame, or
 * returns false at once when none waits, and Send appends to FromGame.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Headless;

using Engine.Platform;

/// <summary>A native host played by a test.</summary>
public sealed class HeadlessNativeHost : INativeHost
{
    public bool IsAttached { get; private set; }
    public Queue<string> ToGame { get; } = [];
    public List<string> FromGame { get; } = [];

    public void Attach() => IsAttached = true;

    public void Send(string message) => FromGame.Add(message);

    public bool TryReceive([NotNullWhen(true)] out string? message) => ToGame.TryDequeue(out message);
}
