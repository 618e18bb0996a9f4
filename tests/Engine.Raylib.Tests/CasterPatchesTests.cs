using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The moving casters' squares gathered into the few rectangles of the static shadow map that are kept aside and put
/// back: every square must lie inside a kept rectangle (or its casters would leave their shadows behind), far-apart
/// casters keep small rectangles of their own, and the rectangles must not overlap in the patch.
/// </summary>
public class CasterPatchesTests
{
    private static ScreenRect Square(int x, int y, int side = 40) => new(x, y, x + side, y + side);

    [Fact]
    public void A_bike_and_an_obstacle_far_down_the_track_keep_two_small_rectangles()
    {
        var patches = new CasterPatches();
        patches.Add(Square(100, 100));
        patches.Add(Square(1800, 1500));

        Assert.Equal(2, patches.Count);
        Assert.Equal(80, patches.Width);
        Assert.Equal(40, patches.Height);
        Assert.Equal(new ScreenRect(100, 100, 1840, 1540), patches.Bounds);
    }

    [Fact]
    public void Touching_squares_become_one_and_a_square_that_bridges_two_rectangles_joins_them()
    {
        var patches = new CasterPatches();
        patches.Add(Square(0, 0));
        patches.Add(Square(100, 0));
        patches.Add(Square(30, 20));
        Assert.Equal(2, patches.Count);

        patches.Add(Square(60, 10));

        Assert.Equal([new ScreenRect(0, 0, 140, 60)], patches.Rects.ToArray());
    }

    public static TheoryData<int[]> Scatters => new()
    {
        new[] { 0, 0, 500, 0, 1000, 0, 1500, 0, 0, 500, 500, 500, 1000, 500, 1500, 500 },
        new[] { 10, 10, 30, 30, 2000, 2000, 50, 1900, 1900, 40, 1000, 1000, 45, 45, 1010, 990 },
    };

    [Theory]
    [MemberData(nameof(Scatters))]
    public void However_many_casters_every_square_is_kept_and_the_rectangles_lie_apart(int[] corners)
    {
        var patches = new CasterPatches();
        var squares = Enumerable.Range(0, corners.Length / 2).Select(i => Square(corners[2 * i], corners[2 * i + 1])).ToArray();
        foreach (var s in squares) patches.Add(s);

        var rects = patches.Rects.ToArray();
        Assert.InRange(rects.Length, 1, CasterPatches.MaxRects);
        foreach (var s in squares)
            Assert.Contains(rects, r => r.X0 <= s.X0 && r.Y0 <= s.Y0 && r.X1 >= s.X1 && r.Y1 >= s.Y1);
        for (int i = 0; i < rects.Length; i++)
        {
            for (int k = i + 1; k < rects.Length; k++)
                Assert.False(rects[i].X0 < rects[k].X1 && rects[k].X0 < rects[i].X1 && rects[i].Y0 < rects[k].Y1 && rects[k].Y0 < rects[i].Y1);
            // Side by side in the patch: each starts where the one before it ends.
            Assert.Equal(rects.Take(i).Sum(r => r.Width), patches.PatchX(i));
        }
        Assert.Equal(rects.Sum(r => r.Width), patches.Width);
    }

    [Fact]
    public void Clearing_forgets_the_rectangles_and_an_empty_square_adds_none()
    {
        var patches = new CasterPatches();
        patches.Add(Square(5, 5));
        patches.Clear();
        patches.Add(default);

        Assert.Equal(0, patches.Count);
        Assert.Equal(0, patches.Width);
    }
}
