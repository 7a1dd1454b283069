/*
 * Loads the shipped content and two test sets, pinning version 452, so a version bump must be
 * matched here.
 */
namespace Zentharo.GameTests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_and_the_test_maps_load()
    {
        Assert.Equal(452, ContentLoader.Load().Config.ContentVersion);
        Assert.Single(Maps.TwoHexes.Load().Config.MapConfigs);
        Assert.Equal(2, Maps.EveryKind.Load().Config.MapConfigs.Count);
    }
}
