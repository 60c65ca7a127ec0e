/*
 * Loads each scenery catalogue by name and checks that what it places has a drawn width above
 * zero.
 */
namespace Pondo.Tests;

public sealed class SceneryTests : EngineTest
{
    [Theory]
    [InlineData("sky"), InlineData("mountains"), InlineData("plants"), InlineData("ground"), InlineData("things")]
    public void EveryPropOfACatalogueLoads(string file) =>
        Assert.True(Drawings.Load($"scenery/{file}.svg").Place().Root.DrawnBounds().Width > 0);
}
