namespace Engine.Tests;

using Engine.Warmup;

/// <summary>The first frame's warm-up runs on a thread that nobody waits for, so a fault there would go unseen.</summary>
public sealed class CodeWarmUpTests
{
    [Fact]
    public async Task The_first_frame_s_warm_up_runs_to_its_end_with_no_stage() =>
        await CodeWarmUp.StartFirstFrame().WaitAsync(TimeSpan.FromSeconds(30));
}
