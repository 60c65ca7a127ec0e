/*
 * Serves a doll drawn in SVG as the resource "doll.svg", from which NewRig builds the skeleton
 * that the derived tests play clips on.
 */
namespace Pondo.Tests;

/// <summary>A test with a small rig on stage.</summary>
public abstract class RigTest : EngineTest
{
    /// <summary>
    /// SVG's y points down and 100 of its units make one on stage, so the hand's pivot "100 -150"
    /// rests at (1, 1.5). The arm comes before the body in the drawing, hence behind it, yet
    /// data-parent makes it move with the body.
    /// </summary>
    private const string Doll = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="arm" data-pivot="0 -150" data-parent="body">
            <rect y="-155" width="100" height="10"/>
            <g id="hand" data-pivot="100 -150"/>
          </g>
          <g id="body" data-pivot="0 -50">
            <rect x="-20" y="-200" width="40" height="150"/>
            <g id="mouth" data-pivot="0 -180" data-show="smile">
              <g id="mouth-smile"><circle cy="-180" r="3"/></g>
              <g id="mouth-open" display="none"><circle cy="-180" r="6"/></g>
              <g id="mouth-sad" display="none"><circle cy="-180" r="2"/></g>
            </g>
          </g>
        </svg>
        """;

    protected RigTest() =>
        Restart(new() { ResourceOverrides = new Dictionary<string, string?> { ["doll.svg"] = Doll } });

    protected static Skeleton NewRig(params Clip[] clips) => Skeleton.Create("doll.svg", clips);

    protected static void AssertAt(float x, float y, Node node) =>
        Assert.True(Vector2.Distance(new(x, y), node.Position.XY()) < 0.002f, $"{node} is at {node.Position}");
}
