namespace Varnholt.Tests;

/// <summary>The whole game can be won from an empty save.</summary>
public class CampaignTests
{
    [Fact]
    public void From_an_empty_save_every_level_is_won_by_pointer_and_asks_for_more_than_marching_on()
    {
        var campaign = Campaign.Play(seed: 1);

        Assert.Empty(campaign.Shortfalls);
        Assert.Equal(31, campaign.Rows.Count);
    }
}
