using System.Numerics;
using Engine.Rendering;
using Game.Shell;
using static Game.Shell.Shapes;

namespace Game.Tests.Shell;

public class IconPainterTests
{
    // An L of six corners (not convex), a box with a round hole, and a stroke turned a quarter about its middle.
    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "L", 0.2f, 0.8f, true }, { "L", 0.8f, 0.8f, true }, { "L", 0.2f, 0.2f, true }, { "L", 0.8f, 0.2f, false },
        { "holed box", 0.2f, 0.5f, true }, { "holed box", 0.5f, 0.5f, false }, { "holed box", 0.95f, 0.5f, false },
        { "turned stroke", 0.5f, 0.2f, true }, { "turned stroke", 0.2f, 0.5f, false },
    };

    private static Shape Named(string name) => name switch
    {
        "L" => Polygon(0.1f, 0.1f, 0.4f, 0.1f, 0.4f, 0.6f, 0.9f, 0.6f, 0.9f, 0.9f, 0.1f, 0.9f),
        "holed box" => Minus(Box(0.5f, 0.5f, 0.4f, 0.4f, 0.1f), Circle(0.5f, 0.5f, 0.2f)),
        _ => Placed(Stroke(-0.3f, 0f, 0.3f, 0f, 0.05f), 0.5f, 0.5f, 90f),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Shapes_AreInsideExactlyWhereTheyAreDrawn(string shape, float x, float y, bool inside)
    {
        Assert.Equal(inside, Named(shape)(new Vector2(x, y)) > 0f);
    }

    [Fact]
    public void Layers_CoverTheOnesBefore_AndEdgesAreSmoothed()
    {
        var red = new Color(1f, 0f, 0f);
        var picture = new IconPainter(64).Fill(Circle(0.5f, 0.5f, 0.4f), Color.White).Fill(Circle(0.5f, 0.5f, 0.2f), red).ToSprite("Test").Picture;

        Assert.Equal(Color.FromBytes(255, 0, 0), picture.GetPixel(32, 32));
        Assert.Equal(Color.FromBytes(255, 255, 255), picture.GetPixel(32, 10));
        Assert.Equal(0f, picture.GetPixel(1, 1).A);
        // Somewhere on the rim sits a pixel neither clear nor solid, still white rather than darkened by its clear side.
        var rim = Enumerable.Range(0, 32).Select(x => picture.GetPixel(x, 32)).First(c => c.A is > 0.05f and < 0.95f);
        Assert.Equal(Color.FromBytes(255, 255, 255, Color.ToByte(rim.A)), rim);
    }
}
