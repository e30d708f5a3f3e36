using System.IO.Pipes;
using System.Text;
using Varnholt.Desktop;

namespace Varnholt.Tests;

/// <summary>A host that talks in rounds, and a game that takes every message between them.</summary>
public sealed class NativeHostRoundsTests
{
    [Fact]
    public void Megabytes_sent_in_rounds_and_taken_between_them_all_arrive()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        var clientHandle = pipe.ClientSafePipeHandle;
        var host = new StandardStreamsHost(
            () => new AnonymousPipeClientStream(PipeDirection.In, clientHandle),
            TextWriter.Null
        );
        host.Attach();

        // Each round is half the characters that may wait at once, and eight rounds four mebibytes: a budget that
        // forgot what was taken would be spent by the third.
        const int MessagesARound = 128;
        const int Rounds = 8;
        var message = new string('m', StandardStreamsHost.QueuedCharactersCapacity / 2 / MessagesARound - 8);
        var line = Encoding.UTF8.GetBytes(message + "\n");
        var taken = 0;
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < MessagesARound; i++)
                pipe.Write(line);
            pipe.Flush();

            var inRound = 0;
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (inRound < MessagesARound && host.DroppedForRoom == 0 && DateTime.UtcNow < deadline)
            {
                if (host.TryReceive(out var received))
                {
                    Assert.Equal(message, received);
                    inRound++;
                }
                else
                    Thread.Sleep(1);
            }
            taken += inRound;
            Assert.Equal(0, host.DroppedForRoom);
        }

        Assert.Equal(MessagesARound * Rounds, taken);
    }
}
